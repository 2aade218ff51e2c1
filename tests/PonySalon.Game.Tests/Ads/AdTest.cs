using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

/// <summary>Base of ad and analytics tests: the first scene's ad objects over simulated SDKs.</summary>
public abstract class AdTest : GameTest
{
    public const string FirebaseSdk = "analyticsA";
    public const string GameAnalyticsSdk = "analyticsB";
    public const string AttributionSdk = "attribution";

    /// <summary>Every unit fills after a second and presents; nothing else is simulated.</summary>
    protected static SdkSimulationOptions FillingAds => QuietAds with
    {
        Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 1 } },
    };

    protected AdObjectSet Ads { get; private set; } = null!;

    /// <summary>Installs <paramref name="sdk"/>, then builds the ad objects as the splash does, adjusted before they wake.</summary>
    protected AdObjectSet LaunchAds(SdkSimulationOptions? sdk = null, Action<AdObjectSet>? adjust = null)
    {
        InstallSdk(sdk ?? QuietAds);
        Build(() =>
        {
            Ads = AdObjects.CreateAll();
            adjust?.Invoke(Ads);
        });
        return Ads;
    }

    /// <summary>
    /// Like <see cref="LaunchAds"/>, with the placements the shipped set-up leaves off switched on: the app-open ad,
    /// a top banner (first in the list, before the shipped bottom one), a big banner and interstitials asked from
    /// inside an activity.
    /// </summary>
    protected AdObjectSet LaunchEveryPlacement(SdkSimulationOptions? sdk = null, Action<AdObjectSet>? adjust = null) =>
        LaunchAds(sdk, ads =>
        {
            var admob = ads.Admob;
            ads.Facade.InActivityInterstitials = true;
            admob.UseAppOpen = true;
            admob.UseBigBanner = true;
            admob.Banners.Insert(0, AdObjects.Slot(admob, BannerPos.Top, AdPosition.Top, BannerType.AdaptiveBanner, "banner-top"));
            admob.BigBanners.Add(AdObjects.Slot(admob, BannerPos.Bottom, AdPosition.Center, BannerType.MediumRectangle, "big-banner"));
            adjust?.Invoke(ads);
        });

    /// <summary>Every interstitial that opened so far, from either network, oldest first.</summary>
    protected static List<SdkEvent> OpenedInterstitials() =>
        SdkSimulation.Events.Events.Where(e => e.Sdk is "ads" or "mediation" && e.Call == "opened" && e["format"] as string == "interstitial").ToList();

    protected static IReadOnlyList<string> EventNames(string sdk) => SdkSimulation.Events.EventNames(sdk);

    protected static IReadOnlyList<SdkEvent> Calls(string sdk, string call) => SdkSimulation.Events.Calls(sdk, call);

    /// <summary>How many SDK calls there have been so far; pass it to the queries below to see only later ones.</summary>
    protected static int Mark() => SdkSimulation.Events.Events.Count;

    protected static List<SdkEvent> CallsSince(int mark, string sdk, string? call = null)
    {
        var found = new List<SdkEvent>();
        var all = SdkSimulation.Events.Events;
        for (var i = mark; i < all.Count; i++)
        {
            if (all[i].Sdk == sdk && (call is null || all[i].Call == call))
            {
                found.Add(all[i]);
            }
        }
        return found;
    }

    protected static List<string> EventNamesSince(int mark, string sdk) =>
        CallsSince(mark, sdk).Where(e => e.Name is not null).Select(e => e.Name!).ToList();

    /// <summary>Name and value of each nested field, in order ("parameters" of an event, "values" of a map).</summary>
    protected static List<(string, object?)> Fields(SdkEvent call, string name) =>
        call.Nested(name).Select(f => (f.Name, f.Value)).ToList();
}
