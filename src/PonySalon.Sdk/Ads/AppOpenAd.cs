namespace PonySalon.Sdk.Ads;

/// <summary>A full-screen ad shown when the app starts or returns to the foreground.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string adUnitId, AdOrientation orientation) : base(adUnitId, AdFormat.AppOpen)
    {
        Orientation = orientation;
    }

    /// <summary>The orientation the ad was requested for.</summary>
    public AdOrientation Orientation { get; }

    /// <summary>Loads an app-open ad for the given orientation.</summary>
    public static void Load(
        string adUnitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        Load(new AppOpenAd(adUnitId, orientation), request, callback);

    /// <summary>Loads an app-open ad for a landscape screen (the game's only orientation).</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        Load(adUnitId, AdOrientation.Landscape, request, callback);

    /// <summary>Puts the ad on screen.</summary>
    public void Show() => Present(null);
}
