using PonySalon.Game.Ads;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>Where scenes place their ads: each helper drops one of the small ad-placing components in.</summary>
internal static class AdPlacements
{
    /// <summary>The interstitial another scene flagged, asked for when this scene starts; with <paramref name="always"/>, one more.</summary>
    public static SimpleAdsCaller AtSceneStart(Transform canvas, bool always = false)
    {
        var caller = GameObject.CreateUI("Ads Caller", canvas).AddComponent<SimpleAdsCaller>();
        caller.ad = always;
        return caller;
    }

    /// <summary>Scenes reached by a home exit take down the big banners the loading overlay left up.</summary>
    public static void AfterHomeExit(Transform canvas) =>
        GameObject.CreateUI("Big Banner Hider", canvas).AddComponent<HideBigBanner>();

    /// <summary>The button gap of the tap hints (one request per 30 s at most).</summary>
    public static AdTimer ButtonTimer(Transform canvas) =>
        GameObject.CreateUI("Ad Timer", canvas).AddComponent<AdTimer>();

    /// <summary>No small banner while <paramref name="panel"/> is up.</summary>
    public static void NoBannersOver(GameObject panel) => panel.AddComponent<closebanner>();

    /// <summary>Big banners in place of the small ones while <paramref name="panel"/> is open (none in the children's set-up).</summary>
    public static void BigBannersWhileOpen(GameObject panel) => panel.AddComponent<ShowBigBanner>();
}
