/*
 * Checks that a failed interstitial load is tried again after a growing wait. The back-off is
 * tested alone first, then through the manager, where the simulated SDK's load times and a network
 * switched off and on show when the retries happen.
 */
using PonySalon.Game.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class InterstitialRetryTests : AdTest
{
    [Fact]
    public void The_back_off_doubles_from_ten_seconds_up_to_five_minutes_and_a_success_starts_it_again()
    {
        var backoff = new RetryBackoff(10f, 300f);

        // Doubling gives 10, 20, 40, 80 and 160, then 320 is capped to 300. ToList draws the seven
        // delays now; left lazy, they would be drawn after Reset and the last check would get 300.
        var delays = Enumerable.Range(0, 7).Select(_ => backoff.NextDelay()).ToList();
        backoff.Reset();

        Assert.Equal([10f, 20f, 40f, 80f, 160f, 300f, 300f], delays);
        Assert.Equal(10f, backoff.NextDelay());
    }

    [Fact]
    public void After_a_failed_load_the_chain_is_asked_again_later_and_again_after_a_longer_wait()
    {
        var failingHigh = FillingAds with
        {
            Ads = FillingAds.Ads with
            {
                Units = new Dictionary<string, AdUnitSimulation>(StringComparer.Ordinal) { ["interstitial-high"] = new() { FillRate = 0, LoadLatencySeconds = 1 } },
            },
        };
        LaunchAds(failingHigh);

        // Long enough for three loads but not a fourth: they start about 0, 11 and 32 seconds
        // after the first, and the next would follow at about 73.
        Host.Advance(70f);

        var loads = SdkSimulation.Current!.Ads.Loads.Where(l => l.AdUnitId == "interstitial-high").Select(l => l.Time).ToList();
        Assert.Equal(3, loads.Count);
        // Each distance is the one-second load latency plus the wait, 1 + 10 and then 1 + 20, with
        // a little room for frame steps.
        Assert.InRange(loads[1] - loads[0], 10.9, 11.2);
        Assert.InRange(loads[2] - loads[1], 20.9, 21.2);
        Assert.True(Log.Contains("Interstitials are asked for again in 20 s."));
    }

    [Fact]
    public void When_the_retried_load_fills_the_interstitial_is_there_to_show()
    {
        LaunchAds(FillingAds);
        // Offline, the first load fails with a network error; nothing asks to show meanwhile.
        SdkSimulation.Current!.Runtime.Platform.Network.Mode = Engine.Platform.NetworkMode.SimulatedOffline;
        Host.Advance(3f);
        Assert.False(AdmobAdsManager.Instance!.HasInterstitialAvailable());

        SdkSimulation.Current.Runtime.Platform.Network.Mode = Engine.Platform.NetworkMode.SimulatedOnline;
        // Passes the first wait of ten seconds, so the retry runs online and has time to fill.
        Host.Advance(12f);

        Assert.True(AdmobAdsManager.Instance.HasInterstitialAvailable());
    }
}
