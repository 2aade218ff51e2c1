
namespace PonySalon.Sdk.Ads;

/// <summary>What stands behind the ad types: the simulation, or nothing when the SDKs are not installed.</summary>
internal interface IAdBackend
{
    bool IsInitialized { get; }

    void Initialize(Action<InitializationStatus> onComplete);

    void Load(FullScreenAd ad, AdRequest request, Action<LoadAdError?> onComplete);

    void Present(FullScreenAd ad, Action<Reward>? onReward);

    void Release(FullScreenAd ad);

    void Attach(BannerView view);

    void Load(BannerView view, AdRequest request);

    void Release(BannerView view);
}
