/*
 * Splits mediation into full-screen calls, which take a format and an instance id that is null
 * when left out, and banner calls, which carry no id.
 */
using PonySalon.Sdk.Mediation;

namespace PonySalon.Sdk.Simulation;

/// <summary>What stands behind <see cref="MediationAgent"/>.</summary>
internal interface IMediationBackend
{
    void Record(string call);

    bool IsReady(MediationFormat format, string? instanceId = null);

    void Load(MediationFormat format, string? instanceId = null);

    void Show(MediationFormat format, string? placement, string? instanceId = null);

    void LoadBanner(MediationBannerSize size, MediationBannerPosition position);

    void SetBannerVisible(bool visible);

    void DestroyBanner();
}
