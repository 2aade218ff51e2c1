using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Ads;

public sealed class GapTimerTests : AdTest
{
    [Fact]
    public void The_gap_stays_closed_for_the_first_thirty_seconds_counting_each_second()
    {
        LaunchAds();

        Host.Advance(29.9f);
        Assert.False(AdsManager.ShowAd);
        Assert.True(Log.Contains("Ads Timer: 29"));

        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
        Assert.Equal(0, Ads.Facade.SecondsSinceGapStart);
    }

    [Fact]
    public void A_threshold_below_the_floor_is_raised_to_it_with_one_line()
    {
        LaunchAds(adjust: ads => ads.Facade.AdsTimerThreshold = 5);

        Host.Advance(29.9f);
        Assert.False(AdsManager.ShowAd);
        Host.Advance(0.2f);
        Assert.True(AdsManager.ShowAd);
        Assert.Equal(30, Ads.Facade.AdsTimerThreshold);
        Assert.Single(Log.Lines, l => l.Line.Contains("gap of 5 s is below the floor of 30 s", StringComparison.Ordinal));
    }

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

        Assert.Equal(1, Ads.Facade.SecondsSinceGapStart);
    }

    [Fact]
    public void A_threshold_changed_while_counting_applies_at_the_next_tick()
    {
        LaunchAds(adjust: ads => ads.Facade.MinimumGapSeconds = 0);
        Host.Advance(3.5f);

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
        Assert.Equal("04 Spa", AdmobAdsManager.AdPlacement);
    }

    /// <summary>A gap shorter than the children's floor, to see the timer itself work.</summary>
    private static void OpenAfter(AdObjectSet ads, int seconds)
    {
        ads.Facade.MinimumGapSeconds = 0;
        ads.Facade.AdsTimerThreshold = seconds;
    }
}
