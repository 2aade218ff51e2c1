/*
 * Follows banner slots through loading, tier fallback, showing, hiding, network refresh and
 * destruction on the simulated ad network. LaunchBanners adds the top and big slots, lets a test
 * adjust them before they wake, and then advances five seconds so the first loads are settled.
 * Tests compare three things that can differ: what was requested (BannerLoads), what the slot
 * believes (isShowing) and what is on screen (Drawn). LastTimeActive links a hide to the later
 * restore, so the order of hide and show calls matters.
 */
using PonySalon.Sdk;
using PonySalon.Game.Ads;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class BannerSlotTests : AdTest
{
    /// <summary>
    /// Named units get a fill rate of 0 and so fail on each request, while the rest keep the
    /// one-second fill of FillingAds.
    /// </summary>
    private static SdkSimulationOptions Banners(double refreshSeconds = 0, params string[] failingUnits) => FillingAds with
    {
        Ads = FillingAds.Ads with
        {
            BannerRefreshSeconds = refreshSeconds,
            Units = failingUnits.ToDictionary(u => u, _ => new AdUnitSimulation { FillRate = 0 }, StringComparer.Ordinal),
        },
    };

    private AdmobBanner TopSlot => Ads.Admob.Banners[0].Banner!;

    private AdmobBanner BigSlot => Ads.Admob.BigBanners[0].Banner!;

    private void LaunchBanners(SdkSimulationOptions sdk, Action<AdObjectSetAdjust>? adjust = null)
    {
        LaunchEveryPlacement(sdk, ads =>
        {
            ads.Admob.UseAppOpen = false;
            // Runs after the extra slots are in the lists, so index 0 of Banners is the added top
            // slot.
            adjust?.Invoke(new AdObjectSetAdjust(ads.Admob, ads.Admob.Banners[0].Banner!, ads.Admob.BigBanners[0].Banner!));
        });
        Host.Advance(5f);
    }

    private sealed record AdObjectSetAdjust(AdmobAdsManager Admob, AdmobBanner Top, AdmobBanner Big);

    /// <summary>
    /// Lists requests in order, failed ones included, which is what makes a fallback visible.
    /// </summary>
    private static List<string> BannerLoads() =>
        SdkSimulation.Current!.Ads.Loads.Where(l => l.Format == AdFormat.Banner).Select(l => l.AdUnitId).ToList();

    private static bool Drawn(BannerView? view) => view is not null && SdkSimulation.Current!.Ads.IsDrawn(view);

    /// <summary>
    /// Each failure moves one tier down and a success ends the chain: with high and medium failing,
    /// the requests are high, medium, low and the low view is drawn.
    /// </summary>
    [Theory]
    [InlineData(new string[0], AdTier.High, "banner-top-high")]
    [InlineData(new[] { "banner-top-high" }, AdTier.Medium, "banner-top-high,banner-top-medium")]
    [InlineData(new[] { "banner-top-high", "banner-top-medium" }, AdTier.Low, "banner-top-high,banner-top-medium,banner-top-low")]
    public void A_slot_falls_back_a_tier_per_load_failure_and_shows_what_loaded(string[] failing, AdTier shownTier, string loads)
    {
        LaunchBanners(Banners(0, failing));

        Assert.Equal(loads.Split(','), BannerLoads().Where(u => u.StartsWith("banner-top", StringComparison.Ordinal)));
        Assert.True(TopSlot.isShowing);
        Assert.True(Drawn(TopSlot.ViewOf(shownTier)));
    }

    [Fact]
    public void When_every_tier_fails_the_slot_stays_empty_and_a_show_changes_nothing()
    {
        LaunchBanners(Banners(0, "banner-top-high", "banner-top-medium", "banner-top-low"));

        TopSlot.ShowBanner();

        Assert.False(TopSlot.isShowing);
        Assert.False(Drawn(TopSlot.ViewOf(AdTier.Low)));
    }

    [Fact]
    public void With_three_units_off_only_the_low_unit_is_requested()
    {
        LaunchBanners(Banners(), slots => slots.Top.Use3Ids = false);

        Assert.Equal(["banner-top-low"], BannerLoads().Where(u => u.StartsWith("banner-top", StringComparison.Ordinal)));
        Assert.True(TopSlot.isShowing);
    }

    [Fact]
    public void A_slot_not_shown_on_load_stays_hidden_at_first_and_shows_at_the_next_load()
    {
        // The network does not refresh a hidden banner, so the next load here is the manager's.
        LaunchBanners(Banners(refreshSeconds: 10), slots => slots.Top.ShowBannerOnLoad = false);

        Assert.False(TopSlot.isShowing);
        Assert.False(Drawn(TopSlot.ViewOf(AdTier.High)));
        Assert.True(Ads.Admob.Banners[1].Banner!.isShowing);

        Ads.Admob.LoadBanner();
        // One second for the load and half a second of margin; ShowBannerOnLoad holds back only
        // the first load.
        Host.Advance(1.5f);

        Assert.True(TopSlot.isShowing);
        Assert.True(Drawn(TopSlot.ViewOf(AdTier.High)));
    }

    [Fact]
    public void A_big_banner_loads_hidden_and_shows_only_when_asked_without_banner_events()
    {
        var heard = 0;
        LaunchBanners(Banners(), slots =>
        {
            slots.Admob.UseAdmobBanner = false;
            // Attached before the objects wake, so events during the launch would be counted too.
            slots.Admob.OnBannerShow.AddListener(() => heard++);
            slots.Admob.OnBannerHide.AddListener(() => heard++);
        });

        // The small slots are off, so this one request is the big slot's; it loads without being
        // drawn.
        Assert.Equal(["big-banner-high"], BannerLoads());
        Assert.False(Drawn(BigSlot.ViewOf(AdTier.High)));

        BigSlot.ShowBanner();
        Host.Step();

        Assert.True(BigSlot.isShowing);
        Assert.True(Drawn(BigSlot.ViewOf(AdTier.High)));
        Assert.Equal(0, heard);
    }

    [Fact]
    public void With_ad_network_banners_off_a_small_slot_does_nothing()
    {
        LaunchBanners(Banners(), slots => slots.Admob.UseAdmobBanner = false);

        // Called directly, so the slot itself has to refuse and cannot rely on the manager to
        // leave it alone.
        TopSlot.RequestHighBanner();
        TopSlot.ShowBanner();

        Assert.DoesNotContain(BannerLoads(), u => u.StartsWith("banner-top", StringComparison.Ordinal));
        Assert.False(TopSlot.isShowing);
    }

    [Fact]
    public void Hiding_remembers_whether_the_slot_was_up()
    {
        LaunchBanners(Banners());
        Assert.True(TopSlot.isShowing);

        TopSlot.HideBanner();
        Assert.True(TopSlot.LastTimeActive);
        Assert.False(TopSlot.isShowing);

        // HideBanner stores the state it finds, so a second hide records false and the slot no
        // longer counts as last active.
        TopSlot.HideBanner();
        Assert.False(TopSlot.LastTimeActive);
    }

    [Fact]
    public void A_shown_banner_is_reloaded_by_the_network_and_shown_again()
    {
        LaunchBanners(Banners(refreshSeconds: 10));
        var loads = BannerLoads().Count;

        // The clock goes from 5 s to 15 s; the refresh starts near 11 s, ten after the first load,
        // and lands about a second later.
        Host.Advance(10f);

        Assert.True(BannerLoads().Count > loads);
        Assert.True(TopSlot.isShowing);
        Assert.True(Drawn(TopSlot.ViewOf(AdTier.High)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slot_the_game_hid_stays_hidden_when_a_load_completes_until_the_game_shows_it(bool refreshInFlight)
    {
        LaunchBanners(Banners(refreshSeconds: 10));
        var loads = BannerLoads().Count;
        if (refreshInFlight)
        {
            // The network starts its refresh 10 s after the first load while the banner is up; the game hides the
            // banner before the refresh lands.
            Host.Advance(6.7f);
        }
        else
        {
            Ads.Admob.LoadBanner();
        }

        // In the refresh case this hide comes at 11.7 s, between the refresh starting near 11 s
        // and landing near 12 s. The 1.5 s that follow let either kind of load finish while the
        // slot is hidden.
        Ads.Facade.HideBannerAll();
        Host.Advance(1.5f);

        Assert.True(BannerLoads().Count > loads);
        Assert.False(TopSlot.isShowing);
        Assert.False(Drawn(TopSlot.ViewOf(AdTier.High)));
        // The load must leave this mark alone, because ShowLastActiveBanners has to bring the slot
        // back afterwards.
        Assert.True(TopSlot.LastTimeActive);

        Ads.Facade.ShowLastActiveBanners();
        Host.Step();

        Assert.True(TopSlot.isShowing);
        Assert.True(Drawn(TopSlot.ViewOf(AdTier.High)));
    }

    [Fact]
    public void A_loaded_small_banner_tells_the_manager_where_it_is()
    {
        var positions = new List<AdPosition>();
        LaunchBanners(Banners(), slots => slots.Admob.OnBannerLoaded.AddListener(positions.Add));

        // Load order follows the list, top before bottom; the big slot loads too but is not
        // reported.
        Assert.Equal([AdPosition.Top, AdPosition.Bottom], positions);
    }

    [Fact]
    public void A_destroyed_slot_is_rebuilt_by_the_next_request()
    {
        LaunchBanners(Banners());
        var first = TopSlot.ViewOf(AdTier.High);

        TopSlot.DestoryBanner();
        Assert.Null(TopSlot.ViewOf(AdTier.High));
        Assert.True(first!.IsDestroyed);

        TopSlot.RequestHighBanner();
        Host.Advance(1.5f);

        Assert.NotSame(first, TopSlot.ViewOf(AdTier.High));
        Assert.True(Drawn(TopSlot.ViewOf(AdTier.High)));
    }

    [Fact]
    public void The_manager_frees_one_side_for_the_mediation_banner()
    {
        LaunchBanners(Banners());

        Ads.Admob.DestoryBannerTop();

        Assert.Null(TopSlot.ViewOf(AdTier.High));
        Assert.NotNull(Ads.Admob.Banners[1].Banner!.ViewOf(AdTier.High));
    }
}
