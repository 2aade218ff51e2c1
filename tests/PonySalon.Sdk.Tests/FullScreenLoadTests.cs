/*
 * Checks how the four full-screen ad formats load in the simulation: latency, fill, configured
 * errors, precedence of settings, seeded repeatability and the record of loads. A test installs
 * options, starts loads through the static Load helper and then advances the host's clock, because
 * the answers come with simulated time. LoadResult holds what the callback delivered, so a test
 * can look at it before and after the wait. One test follows the start of the ad network on the
 * same clock.
 */
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class FullScreenLoadTests : SdkTest
{
    public static TheoryData<AdFormat> Formats => [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.AppOpen];

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_filled_load_hands_over_the_ad_once_its_latency_has_passed(AdFormat format)
    {
        Install(With(new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 2 }));
        var result = Load(format, "unit-a");

        // The two steps bracket the latency of 2 s: at 1.9 s nothing may have arrived, at 2.1 s
        // the ad must be there.
        Host.Advance(1.9f);
        Assert.False(result.Done);
        Host.Advance(0.2f);

        Assert.True(result.Done);
        Assert.NotNull(result.Ad);
        Assert.Null(result.Error);
        Assert.True(result.Ad!.CanShowAd());
        Assert.Equal("unit-a", result.Ad.GetResponseInfo().AdUnitId);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void An_unfilled_load_reports_the_configured_error_and_no_ad(AdFormat format)
    {
        Install(With(new AdUnitSimulation { FillRate = 0, LoadError = "Nothing to show today." }));
        var result = Load(format, "unit-a");

        // No latency is set above, so this wait has to outlast the default one; otherwise Error
        // would still be null.
        Host.Advance(1.1f);

        Assert.Null(result.Ad);
        Assert.Equal("Nothing to show today.", result.Error?.GetMessage());
    }

    [Fact]
    public void A_unit_setting_wins_over_its_format_which_wins_over_the_defaults()
    {
        Install(new SdkSimulationOptions
        {
            Ads = new AdSimulationOptions
            {
                Defaults = new AdUnitSimulation { FillRate = 0, LoadError = "defaults" },
                Formats = new Dictionary<AdFormat, AdUnitSimulation> { [AdFormat.Interstitial] = new() { FillRate = 0, LoadError = "format" } },
                Units = new Dictionary<string, AdUnitSimulation> { ["high"] = new() { FillRate = 1 } },
            },
            Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
        });
        // Each level has its own error text, so the text tells which level answered. "high" has a
        // unit entry and fills; "low" has none and falls to the interstitial format; a rewarded
        // "low" has neither and falls to the defaults.
        var high = Load(AdFormat.Interstitial, "high");
        var low = Load(AdFormat.Interstitial, "low");
        var rewarded = Load(AdFormat.Rewarded, "low");

        Host.Advance(1.1f);

        Assert.NotNull(high.Ad);
        Assert.Equal("format", low.Error?.Message);
        Assert.Equal("defaults", rewarded.Error?.Message);
    }

    [Fact]
    public void Fills_at_a_partial_rate_repeat_exactly_under_the_same_seed()
    {
        var unit = new AdUnitSimulation { FillRate = 0.5 };
        Install(With(unit));
        var first = FillPattern(unit);
        // Installing again puts the simulation back to its start, so the second pattern repeats
        // the first instead of carrying on from it.
        Install(With(unit));
        var second = FillPattern(unit);

        Assert.Equal(first, second);
        // Both letters must occur, or a rate treated as all or nothing would also repeat exactly
        // and pass.
        Assert.Contains("x", first, StringComparison.Ordinal);
        Assert.Contains("o", first, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_load_is_recorded_with_its_unit_and_whether_it_asked_for_non_personalised_ads()
    {
        // The clock is not advanced in this test: the record is made by the call to Load, not by
        // its answer.
        InterstitialAd.Load("high", new AdRequest().AddExtra("npa", "1"), (_, _) => { });
        AppOpenAd.Load("open", new AdRequest(), (_, _) => { });

        // Time is set to 0 on both sides because record equality compares it too.
        Assert.Equal(
            [new AdLoadRecord(AdFormat.Interstitial, "high", true, 0), new AdLoadRecord(AdFormat.AppOpen, "open", false, 0)],
            Session.Ads.Loads.Select(l => l with { Time = 0 }));
    }

    [Fact]
    public void Initialisation_completes_on_the_clock_and_later_callers_hear_at_once()
    {
        var calls = 0;
        AdNetwork.Initialize(_ => calls++);
        AdNetwork.Initialize(_ => calls++);
        // Both early callers wait for the same start, which ends between 0.4 s and 0.6 s. The
        // third caller comes after it and needs just one frame.
        Host.Advance(0.4f);
        Assert.Equal(0, calls);

        Host.Advance(0.2f);
        Assert.Equal(2, calls);
        Assert.True(AdNetwork.IsInitialized);

        AdNetwork.Initialize(_ => calls++);
        Host.Step();
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Starts 24 loads at once and writes each as "o" for an ad or "x" for none. The unit must be
    /// the one installed, since its latency sets the wait; a load still unanswered would also read
    /// as "x".
    /// </summary>
    private string FillPattern(AdUnitSimulation unit)
    {
        var results = Enumerable.Range(0, 24).Select(_ => Load(AdFormat.Interstitial, "unit")).ToList();
        Host.Advance((float)unit.LoadLatencySeconds + 0.1f);
        return string.Concat(results.Select(r => r.Ad is null ? 'x' : 'o'));
    }

    /// <summary>
    /// Returns at once with an empty result that fills in later, so the caller has to advance the
    /// clock before reading it.
    /// </summary>
    internal static LoadResult Load(AdFormat format, string unit)
    {
        var result = new LoadResult();
        var request = new AdRequest();
        switch (format)
        {
            case AdFormat.Interstitial:
                InterstitialAd.Load(unit, request, result.Complete);
                break;
            case AdFormat.Rewarded:
                RewardedAd.Load(unit, request, result.Complete);
                break;
            case AdFormat.RewardedInterstitial:
                RewardedInterstitialAd.Load(unit, request, result.Complete);
                break;
            // AppOpen is handled here, and so would be a format without a case of its own.
            default:
                AppOpenAd.Load(unit, request, result.Complete);
                break;
        }
        return result;
    }

    internal sealed class LoadResult
    {
        /// <summary>
        /// Tells a load without an answer from an answered one, since Ad and Error are both null
        /// until the callback runs.
        /// </summary>
        public bool Done { get; private set; }

        public FullScreenAd? Ad { get; private set; }

        public LoadAdError? Error { get; private set; }

        public void Complete(FullScreenAd? ad, LoadAdError? error)
        {
            Done = true;
            Ad = ad;
            Error = error;
        }
    }
}
