/*
 * Taps the map's Free Coins button and follows the request through confirm panel, video and
 * payment, or to the panel that explains why there is no video. The simulated fill rates and
 * network mode decide which way a request goes, and the helpers of the base class play the ad
 * itself. A payment is checked in the stored balance and, where the source matters, in the
 * recorded ad events.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Economy;

public sealed class FreeCoinsTests : RewardedRunTest
{
    [Fact]
    public void On_the_map_each_video_watched_to_the_end_pays_100_and_one_closed_early_pays_nothing()
    {
        LaunchToMap(RewardedOnly());

        Host.Tap("Free Coins");
        Host.Step();
        Assert.True(Shows(VideoPanels.ConfirmName));
        // The confirm panel must wait for Watch however long it stays open; no video may start by
        // itself.
        Host.Advance(2f);
        Assert.False(Sdk.Overlay.IsShowing);

        Host.Tap("Watch");
        Host.Step(2);
        Assert.False(Shows(VideoPanels.ConfirmName));
        // Game time and sound both stop while the ad covers the scene, and both must be back at 1
        // once it closes, or the map would stay frozen or mute.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        WatchToTheEnd();
        Assert.Equal(100, Coins);
        Assert.Equal("100", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Assert.Equal(RewardedVideoAdCaller.MapRewardText, ToastMessage.Instance!.Showing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);

        Host.Advance(2f);
        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap("Watch");
        Host.Step(2);
        CloseEarly();
        Assert.Equal(100, Coins);
        Assert.Equal(ToastMessage.StoppedEarlyText, ToastMessage.Instance!.Showing);

        Host.Advance(2f);
        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap("Watch");
        Host.Step(2);
        WatchToTheEnd();
        Assert.Equal(200, Coins);
        // The run's event file says the same: two rewards, from child-directed requests.
        Assert.Equal(2, Calls("ads", "rewarded").Count);
        // Requests for other formats are left out; just the two that can pay a reward are checked.
        Assert.All(Calls("ads", "request").Where(r => (string?)r["format"] is "rewarded" or "rewardedInterstitial"),
            r => Assert.Equal(true, r["childDirected"]));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Offline_the_free_coins_button_shows_the_no_internet_panel_and_stores_nothing()
    {
        LaunchToMap(RewardedOnly());
        GoOffline();

        Host.Tap("Free Coins");
        Host.Step(2);

        Assert.True(Shows(VideoPanels.NoInternetName));
        Assert.False(Shows(VideoPanels.ConfirmName));
        Assert.False(Sdk.Overlay.IsShowing);
        Host.Tap($"{VideoPanels.NoInternetName}/OK");
        Host.Step();
        Assert.False(Shows(VideoPanels.NoInternetName));
        // The backdrop has to go together with the panel, or it would be left over the map.
        Assert.False(Shows("Dim"));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void With_no_video_loaded_the_confirmed_request_shows_the_no_video_panel()
    {
        // RewardedOnly already leaves mediation empty, so with both rewarded formats at 0 no
        // source can fill. The player learns this only after Watch, since the confirm panel comes
        // up first.
        LaunchToMap(RewardedOnly(rewardedFill: 0, interstitialFill: 0));

        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap("Watch");
        Host.Step(2);

        Assert.True(Shows(VideoPanels.NoVideoName));
        Assert.True(Shows("Dim"));
        Assert.False(Sdk.Overlay.IsShowing);
        Host.Tap($"{VideoPanels.NoVideoName}/OK");
        Host.Step();
        Assert.False(Shows("Dim"));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Closing_the_confirm_panel_asks_for_no_video()
    {
        LaunchToMap(RewardedOnly());

        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap($"{VideoPanels.ConfirmName}/Close");
        Host.Advance(1f);

        Assert.False(Shows(VideoPanels.ConfirmName));
        Assert.False(Shows("Dim"));
        Assert.False(Sdk.Overlay.IsShowing);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_mediation_video_pays_the_same_100_once_and_one_stopped_early_says_so()
    {
        var sdk = RewardedOnly(rewardedFill: 0, interstitialFill: 0);
        // The nested with replaces just mediation's rewarded video and keeps the ad network's zero
        // fill, so whatever plays here can only come from mediation.
        LaunchToMap(sdk with { Mediation = sdk.Mediation with { RewardedVideo = new() { FillRate = 1, LoadLatencySeconds = 1 } } });

        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap("Watch");
        Host.Step(2);
        WatchToTheEnd();
        Assert.Equal(100, Coins);
        Assert.Single(Calls("mediation", "rewarded"));

        Host.Advance(2f);
        Host.Tap("Free Coins");
        Host.Step();
        Host.Tap("Watch");
        Host.Step(2);
        CloseEarly();

        Assert.Equal(100, Coins);
        Assert.Equal(ToastMessage.StoppedEarlyText, ToastMessage.Instance!.Showing);
        // No reward event from the ad network means that the 100 was paid by one source and not by
        // both.
        Assert.Empty(Calls("ads", "rewarded"));
    }
}
