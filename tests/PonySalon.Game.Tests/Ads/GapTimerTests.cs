/*
 * Times the gap that AdsManager keeps between full-screen ads, advancing simulated seconds to just
 * before and just after each expected change. ShowAd says whether the gap is open,
 * SecondsSinceGapStart holds the running count and StartTimer begins it again. Some tests keep the
 * children's floor; the others use OpenAfter or set the minimum to zero so that short thresholds
 * count.
 */
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class GapTimerTests : AdTest
{
    [Fact]
    public void The_gap_stays_closed_for_the_children_s_floor_after_launch_counting_each_second()
    {
        LaunchAds();

        // At 119.9 s the last tick logged is 119 and the gap is closed; the tick at 120 s opens it
        // and sets the count back to zero.
        Host.Advance(AdGapFloor.DefaultSeconds - 0.1f);
        Assert.False(AdsManager.ShowAd);
        Assert.True(Log.Contains("Ads Timer: " + (AdGapFloor.DefaultSeconds - 1)));

        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
        Assert.Equal(0, Ads.Facade.SecondsSinceGapStart);
    }

    [Fact]
    public void A_threshold_below_the_floor_is_raised_to_it_with_one_line()
    {
        LaunchAds(adjust: ads => ads.Facade.AdsTimerThreshold = 5);

        Host.Advance(AdGapFloor.DefaultSeconds - 0.1f);
        Assert.False(AdsManager.ShowAd);
        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
        // The threshold itself is rewritten from 5 to 120, not merely overruled while counting.
        Assert.Equal(AdGapFloor.DefaultSeconds, Ads.Facade.AdsTimerThreshold);
        Assert.Single(Log.Lines, l => l.Line.Contains("gap of 5 s is below the floor of 120 s", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gap_counts_from_the_close_of_a_full_screen_ad_however_long_it_was_up(bool admobFirst)
    {
        LaunchAds(FillingAds, ads =>
        {
            ads.Facade.AdmobFirst = admobFirst;
            OpenAfter(ads, 10);
        });
        // Passes the ten-second threshold, so the gap is open and the ad can be shown.
        Host.Advance(10.1f);
        Ads.Facade.ShowInterstitial("03 Map");
        Host.Step(2);
        Assert.True(SdkSimulation.Current!.Overlay.IsShowing);

        // Up far longer than the gap: the count waits for the close.
        Host.Advance(30f);
        Assert.False(AdsManager.ShowAd);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);
        // About 9.8 s after the close the gap is still shut, and at about 10.2 s it is open.
        // Counted from the opening, it would have reopened during the 30 s above.
        Host.Advance(9.8f);
        Assert.False(AdsManager.ShowAd);
        Host.Advance(0.4f);
        Assert.True(AdsManager.ShowAd);
    }

    [Fact]
    public void No_full_screen_ad_opens_while_a_finger_is_held_down()
    {
        LaunchAds(FillingAds, ads => OpenAfter(ads, 1));
        // Long enough for the gap to open and an ad to load, which leaves the finger as the only
        // obstacle.
        Host.Advance(3f);
        // Queued input needs the step that follows before the game sees it.
        Host.Input.QueuePointerDown(new System.Numerics.Vector2(300, 300));
        Host.Step();

        Ads.Facade.ShowInterstitial("03 Map");
        Host.Step(2);
        Assert.False(SdkSimulation.Current!.Overlay.IsShowing);
        Assert.True(Log.Contains("Interstitial held back: a finger is on the screen."));

        Host.Input.QueuePointerUp(new System.Numerics.Vector2(300, 300));
        Host.Step();
        Ads.Facade.ShowInterstitial("03 Map");
        Host.Step(2);
        Assert.True(SdkSimulation.Current.Overlay.IsShowing);
    }

    /// <summary>
    /// Zero acts like one because the threshold is first compared at the tick after a full second;
    /// the missing "Ads Timer: 2" line shows that counting stopped there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_threshold_of_zero_or_one_opens_the_gap_after_one_second(int threshold)
    {
        LaunchAds(adjust: ads => OpenAfter(ads, threshold));

        Host.Advance(0.9f);
        Assert.False(AdsManager.ShowAd);
        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
        Assert.False(Log.Contains("Ads Timer: 2"));
    }

    [Fact]
    public void Restarting_the_gap_closes_it_for_a_whole_threshold_again()
    {
        LaunchAds(adjust: ads => OpenAfter(ads, 5));
        Host.Advance(5.1f);
        Assert.True(AdsManager.ShowAd);

        // These two seconds with the gap open must not count towards the new one, which again
        // takes the full five.
        Host.Advance(2f);
        Ads.Facade.StartTimer();
        Assert.False(AdsManager.ShowAd);
        Host.Advance(4.9f);
        Assert.False(AdsManager.ShowAd);
        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
    }

    [Fact]
    public void Restarting_mid_count_leaves_one_tick_chain()
    {
        LaunchAds(adjust: ads => OpenAfter(ads, 5));
        Host.Advance(2.5f);

        Ads.Facade.StartTimer();
        Host.Advance(1f);

        // The restart comes halfway between two ticks. If the old chain survived, it would tick
        // 0.5 s later and the new one at 1 s, making the count 2.
        Assert.Equal(1, Ads.Facade.SecondsSinceGapStart);
    }

    [Fact]
    public void A_threshold_changed_while_counting_applies_at_the_next_tick()
    {
        LaunchAds(adjust: ads => ads.Facade.MinimumGapSeconds = 0);
        Host.Advance(3.5f);

        // Three ticks have passed by 3.5 s, so the fourth, at 4 s, is the first to meet the new
        // threshold.
        Ads.Facade.AdsTimerThreshold = 4;
        Host.Advance(1f);

        Assert.True(AdsManager.ShowAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_nothing_could_be_shown_the_gap_stays_open(bool admobFirst)
    {
        LaunchAds(adjust: ads =>
        {
            ads.Facade.AdmobFirst = admobFirst;
            OpenAfter(ads, 1);
        });
        Host.Advance(1.1f);

        Ads.Facade.ShowInterstitial("04 Spa");
        Host.Advance(2f);

        Assert.True(AdsManager.ShowAd);
        // The placement is recorded even though no ad opened.
        Assert.Equal("04 Spa", AdmobAdsManager.AdPlacement);
    }

    /// <summary>A gap shorter than the children's floor, to see the timer itself work.</summary>
    private static void OpenAfter(AdObjectSet ads, int seconds)
    {
        // Both values are needed: with the minimum left alone, a threshold of 5 would be raised to
        // 120.
        ads.Facade.MinimumGapSeconds = 0;
        ads.Facade.AdsTimerThreshold = seconds;
    }
}
