namespace PonySalon.Sdk.Ads;

/// <summary>A full-screen ad shown between scenes.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base(adUnitId, AdFormat.Interstitial)
    {
    }

    /// <summary>Loads an interstitial; the callback receives the ad or a load error on the main loop.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> callback) =>
        Load(new InterstitialAd(adUnitId), request, callback);

    /// <summary>Puts the ad on screen.</summary>
    public void Show() => Present(null);
}
