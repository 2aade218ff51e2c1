
namespace PonySalon.Sdk.Mediation;

/// <summary>What stands behind <see cref="MediationAgent"/>.</summary>
internal interface IMediationBackend
{
    /// <summary>The agent was initialised: loads may start.</summary>
    void Initialized();

    /// <summary>A privacy setting of the agent changed (consent, child-directed tag, content rating).</summary>
    void Configured(string call, string field, object value);

    bool IsReady(MediationFormat format, string? instanceId = null);

    void Load(MediationFormat format, string? instanceId = null);

    void Show(MediationFormat format, string? placement, string? instanceId = null);

    void LoadBanner(MediationBannerSize size, MediationBannerPosition position);

    void SetBannerVisible(bool visible);

    void DestroyBanner();
}
