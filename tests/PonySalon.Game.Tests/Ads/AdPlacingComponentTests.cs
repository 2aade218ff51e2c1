/*
 * Runs the small components that ask for ads or show and hide banners, against a simulated ad SDK.
 * Most tests launch through LaunchOpen, which opens the facade's gap, then add one component to a
 * new object, move the manual clock and look at what the simulation opened or draws. Times just
 * before and just after a deadline are checked in pairs, so a change to a component's delay shows
 * up here.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class AdPlacingComponentTests : AdTest
{
    /// <summary>
    /// A slot counts as drawn when the view of at least one tier is on screen; a tier without a
    /// view counts as not drawn. It needs a running simulation, so launch first.
    /// </summary>
    private static bool Drawn(AdmobBanner slot) =>
        new[] { AdTier.High, AdTier.Medium, AdTier.Low }.Any(tier => slot.ViewOf(tier) is { } view && SdkSimulation.Current!.Ads.IsDrawn(view));

    private AdmobBanner SmallSlot => Ads.Admob.Banners[^1].Banner!;

    private AdmobBanner BigSlot => Ads.Admob.BigBanners[0].Banner!;

    /// <summary>The shipped ad objects with the facade's gap open after one second, so every request that passes a component shows.</summary>
    private void LaunchOpen(bool everyPlacement = false, string? remoteJson = null)
    {
        var sdk = remoteJson is null ? FillingAds : FillingAds with { RemoteConfig = new() { Source = RemoteFile(remoteJson), LatencySeconds = 0 } };
        void Open(AdObjectSet ads)
        {
            ads.Admob.UseAppOpen = false;
            ads.Facade.MinimumGapSeconds = 0;
            ads.Facade.AdsTimerThreshold = 1;
        }
        if (everyPlacement)
        {
            LaunchEveryPlacement(sdk, Open);
        }
        else
        {
            LaunchAds(sdk, Open);
        }
        // The remote values are fetched before the clock moves on, so they are in place when a
        // test adds its component.
        if (remoteJson is not null)
        {
            FetchRemote();
        }
        // Five seconds take the clock well past the one-second threshold set above.
        Host.Advance(5f);
    }

    private static T Add<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_timer_asks_nothing_for_thirty_seconds_then_once_half_a_second_later_and_restarts(bool inActivity)
    {
        LaunchOpen();
        // A tap hint is no natural break: the shipped set-up leaves this placement off.
        Ads.Facade.InActivityInterstitials = inActivity;
        var timer = Add<AdTimer>("Ad Timer");
        Host.Advance(29.5f);

        // Asked at 29.5 s, before the timer is ready. The following second is longer than the
        // half-second delay, so an accepted request would have shown by then.
        timer.ShowTimerAd();
        Host.Advance(1f);
        Assert.Empty(OpenedInterstitials());

        Host.Advance(0.5f);
        Assert.True(timer.ShowAd);
        // Two calls in a row must lead to one ad at most. The checks at 0.45 s and 0.55 s enclose
        // the half-second delay.
        timer.ShowTimerAd();
        timer.ShowTimerAd();
        Host.Advance(0.45f);
        Assert.Empty(OpenedInterstitials());
        Host.Advance(0.1f);
        Assert.Equal(inActivity ? 1 : 0, OpenedInterstitials().Count);
        // The timer starts over even when the placement is switched off and no ad was opened.
        Assert.False(timer.ShowAd);
        Assert.Same(timer, AdTimer.Instance);
    }

    [Fact]
    public void A_scene_starting_with_a_flagged_interstitial_and_its_own_asks_twice_and_the_gap_lets_one_through()
    {
        LaunchOpen();
        AppController.VideoAdCall = true;

        // Two reasons to ask are set at once: the static flag, which the component clears when it
        // uses it, and the component's own switch. Both requests reach the log, but only one
        // interstitial opens.
        Add<SimpleAdsCaller>("Ads Caller").ad = true;
        Host.Step(3);

        Assert.False(AppController.VideoAdCall);
        Assert.True(Log.Contains("AdsVideoAdCall"));
        Assert.Equal(2, Log.Lines.Count(l => l.Line == "calling Ad"));
        Host.Advance(1f);
        Assert.Single(OpenedInterstitials());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_reachability_or_with_the_remote_review_flag_a_scene_start_asks_nothing(bool offline)
    {
        // Each case blocks the requests in one way only: the offline case gets no remote document,
        // and the other keeps its network. Both reasons to ask are set, so silence can only come
        // from the block.
        LaunchOpen(remoteJson: offline ? null : """{"ReviewGame_01": true}""");
        AppController.VideoAdCall = true;
        if (offline)
        {
            // Switched off after the launch, so the ads had their five seconds online first.
            Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;
        }

        Add<SimpleAdsCaller>("Ads Caller").ad = true;
        Host.Advance(2f);

        Assert.False(Log.Contains("calling Ad"));
        Assert.Empty(OpenedInterstitials());
    }

    [Fact]
    public void A_scene_start_component_asks_half_a_second_in()
    {
        LaunchOpen();

        Add<ShowAd>("Show Ad");
        // 0.4 s and 0.6 s lie on either side of the half-second delay.
        Host.Advance(0.4f);
        Assert.Empty(OpenedInterstitials());
        Host.Advance(0.2f);

        Assert.Equal("Test", Assert.Single(OpenedInterstitials())["placement"]);
    }

    [Fact]
    public void A_panel_with_big_banners_swaps_the_small_ones_out_while_it_is_open()
    {
        LaunchOpen(everyPlacement: true);
        var panel = new GameObject("Panel");
        // The panel is inactive before the component is added, so opening it below is what
        // triggers the swap.
        panel.SetActive(false);
        panel.AddComponent<ShowBigBanner>();
        Assert.True(Drawn(SmallSlot));

        panel.SetActive(true);
        Host.Step();
        Assert.False(Drawn(SmallSlot));
        Assert.True(Drawn(BigSlot));

        panel.SetActive(false);
        Host.Step();
        Assert.True(Drawn(SmallSlot));
        Assert.False(Drawn(BigSlot));
    }

    [Fact]
    public void The_big_banners_are_hidden_three_and_four_seconds_into_the_scene()
    {
        LaunchOpen(everyPlacement: true);
        Ads.Facade.ShowBigBannnerAll();

        Add<HideBigBanner>("Hider");
        Host.Advance(2.9f);
        Assert.True(Drawn(BigSlot));
        Host.Advance(0.2f);
        Assert.False(Drawn(BigSlot));

        // Showing the banners again after the first hide, at about 3.1 s, proves that there is a
        // second one: they are still up at 3.8 s and gone at 4.1 s.
        Ads.Facade.ShowBigBannnerAll();
        Host.Advance(0.7f);
        Assert.True(Drawn(BigSlot));
        Host.Advance(0.3f);
        Assert.False(Drawn(BigSlot));
    }

    [Fact]
    public void An_object_that_closes_banners_keeps_them_down_while_it_is_up()
    {
        LaunchOpen();
        var panel = Add<closebanner>("Notice").GameObject;
        Host.Step(2);
        Assert.False(Drawn(SmallSlot));

        // Deactivating the object is enough to bring the banner back; it need not be destroyed.
        panel.SetActive(false);
        Host.Step();
        Assert.True(Drawn(SmallSlot));
    }

    [Fact]
    public void A_tap_on_an_ad_sprite_is_passed_on_as_a_message_and_a_tap_beside_it_is_not()
    {
        LaunchOpen();
        var receiver = Add<MessageCounter>("Receiver");
        var sprite = new GameObject("Promo Sprite");
        // The sprite sits at the origin, so the box reaches 0.5 units to each side: a tap at the
        // centre hits it and one at x = 3 misses.
        sprite.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var click = sprite.AddComponent<AdsClick>();
        click.TragetObject = receiver.GameObject;
        // The message is matched by method name, so nameof keeps it in step when the method is
        // renamed.
        click.SendMessageToTraget = nameof(MessageCounter.Opened);
        Host.Step();

        Host.TapScreen(Camera.MainView.WorldToScreen(Vector2.Zero));
        Host.TapScreen(Camera.MainView.WorldToScreen(new Vector2(3f, 0f)));

        Assert.Equal(1, receiver.Count);
    }

    private string RemoteFile(string json)
    {
        // A fresh name for each call keeps tests that run at the same time from sharing a file.
        // FetchRemote deletes it.
        var path = Path.Combine(Path.GetTempPath(), $"ponysalon-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>The document is read on another thread in real time; the test's clock is manual.</summary>
    private void FetchRemote()
    {
        var remote = SdkSimulation.Current!.RemoteConfig;
        Sdk.RemoteConfig.RemoteConfigService.Instance.FetchConfigs(0, 0);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Frames are stepped while the reader thread works, and the short sleep gives it time to
        // run. The real-time limit stops a stuck request from hanging the test.
        while (remote.RequestStatus == Sdk.RemoteConfig.ConfigRequestStatus.Pending && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        // Deleted only after the wait, because the reader needs the file until the request is
        // done.
        File.Delete(SdkSimulation.Current.Options.RemoteConfig.Source!);
        // Fails here if the document did not arrive. It also means that a document passed to
        // LaunchOpen must set this key to true.
        Assert.True(Sdk.RemoteConfig.RemoteSettings.GetBool("ReviewGame_01"));
    }

    private sealed class MessageCounter : Component
    {
        public int Count { get; private set; }

        public void Opened() => Count++;
    }
}
