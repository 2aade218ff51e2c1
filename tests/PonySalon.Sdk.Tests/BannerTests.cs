/*
 * Follows simulated banners through loading, showing, hiding, refreshing and destruction. The
 * Banner helper creates a view whose callbacks append to the events list, and tests compare that
 * list with what Session.Ads says is drawn. Nothing happens until LoadAd is called and the host
 * clock has passed the one-second load delay.
 */
using PonySalon.Engine;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class BannerTests : SdkTest
{
    /// <summary>
    /// Holds the callbacks in the order they fired. xUnit creates a new instance of the class for
    /// each test, so it starts empty.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_loaded_banner_draws_until_hidden_and_shows_again()
    {
        var view = Banner(AdSize.Banner, AdPosition.Bottom);
        view.LoadAd(new AdRequest());
        // The checks at 0.9 s and 1.1 s bracket the one-second load, so a banner that draws too
        // early or too late fails.
        Host.Advance(0.9f);
        Assert.False(Session.Ads.IsDrawn(view));

        Host.Advance(0.2f);
        Assert.True(Session.Ads.IsDrawn(view));
        Assert.Equal(["loaded", "impression", "paid"], events);

        view.Hide();
        Host.Step();
        Assert.False(Session.Ads.IsDrawn(view));

        view.Show();
        Host.Step();
        Assert.True(Session.Ads.IsDrawn(view));
    }

    [Fact]
    public void A_destroyed_banner_leaves_the_screen_and_ignores_later_calls()
    {
        var view = Banner(AdSize.Banner, AdPosition.Top);
        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);

        view.Destroy();
        view.Show();
        // Had this load been accepted, the 1.1 s wait would add a second "loaded" to the events.
        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);

        Assert.DoesNotContain(view, Session.Ads.Banners);
        Assert.Null(GameObject.Find("Sdk Banner strip-unit"));
        Assert.Equal(["loaded", "impression", "paid"], events);
    }

    [Fact]
    public void A_banner_that_does_not_fill_reports_the_error_and_draws_nothing()
    {
        Install(With(new AdUnitSimulation { FillRate = 0, LoadError = "No banner." }));
        var view = Banner(AdSize.Banner, AdPosition.Top);
        LoadAdError? failure = null;
        // The helper records only successes, so the failure callback is attached here, before the
        // load starts.
        view.OnBannerAdLoadFailed += error => failure = error;

        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);

        Assert.Equal("No banner.", failure?.Message);
        Assert.False(Session.Ads.IsDrawn(view));
    }

    [Fact]
    public void A_visible_banner_refreshes_and_a_hidden_one_waits_until_it_shows()
    {
        Install(With(new AdUnitSimulation()) with { Ads = new AdSimulationOptions { BannerRefreshSeconds = 10 } });
        var view = Banner(AdSize.Banner, AdPosition.Bottom);
        view.LoadAd(new AdRequest());
        // Loaded after 1 s; the refresh asks again 10 s later and fills 1 s after that.
        Host.Advance(12.2f);
        Assert.Equal(2, events.Count(e => e == "loaded"));

        view.Hide();
        // Twenty-five seconds would hold two full refresh cycles of 10 + 1 s, yet the count must
        // stay at two.
        Host.Advance(25f);
        Assert.Equal(2, events.Count(e => e == "loaded"));

        view.Show();
        // Once the banner is visible again, a wait of up to 10 s plus 1 s to load ends by 11 s,
        // which leaves room for just one more load.
        Host.Advance(11.2f);
        Assert.Equal(3, events.Count(e => e == "loaded"));
    }

    /// <summary>
    /// Each row gives size, position and the expected width and height. The adaptive and smart
    /// banners take the full 1280 of the screen's width, while the other two keep their fixed
    /// width.
    /// </summary>
    public static TheoryData<AdSize, AdPosition, float, float> Placements => new()
    {
        { AdSize.Banner, AdPosition.Top, 320, 50 },
        { AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom, 1280, 60 },
        { AdSize.SmartBanner, AdPosition.Top, 1280, 50 },
        { AdSize.MediumRectangle, AdPosition.Center, 300, 250 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Strips_span_their_size_at_their_position_and_a_medium_rectangle_is_a_box(
        AdSize size, AdPosition position, float width, float height)
    {
        var view = Banner(size, position);
        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);

        var strip = Host.Find("Sdk Banner strip-unit").RectTransform!;
        Assert.Equal(new System.Numerics.Vector2(width, height), strip.Size);
        var anchor = strip.AnchorMin;
        // The vertical anchor runs from 0 at the bottom to 1 at the top, so a centred box sits at
        // 0.5.
        var expectedY = position switch { AdPosition.Top => 1f, AdPosition.Bottom => 0f, _ => 0.5f };
        Assert.Equal(expectedY, anchor.Y);
        // A high sorting order makes the banner's canvas draw over canvases with a lower one.
        Assert.True(strip.GameObject.GetComponentInParent<Canvas>()!.SortingOrder > 1000);
    }

    private BannerView Banner(AdSize size, AdPosition position)
    {
        // The unit name becomes part of the object's name, "Sdk Banner strip-unit", which the
        // lookups in these tests rely on.
        var view = new BannerView("strip-unit", size, position);
        view.OnBannerAdLoaded += () => events.Add("loaded");
        view.OnAdImpressionRecorded += () => events.Add("impression");
        view.OnAdPaid += _ => events.Add("paid");
        return view;
    }
}
