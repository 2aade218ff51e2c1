/*
 * Drives a hand-built completion dialog through the ways its video request can end: watched
 * through, stopped early, closed at the confirm panel, or refused offline. Each test launches to
 * the map first, because the fixture hangs on that scene's canvas, and then taps the fixture's
 * video button. The dialog's scale tells its state: 0 while it stands aside, DialogShownScale once
 * it is back. Coins may change only when the video is watched to its end.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Economy;

/// <summary>Completion-dialog mode on a small fixture: a dialog with its video and no-thanks buttons and its coin counter.</summary>
public sealed class DialogVideoTests : RewardedRunTest
{

    /// <summary>
    /// Needs a loaded scene with a Canvas. The ad caller and the coin counter sit on the same panel
    /// object, and the caller is returned so that tests can read its scale.
    /// </summary>
    private RewardedVideoAdCaller Dialog()
    {
        var canvas = GameObject.Find("Canvas")!.Transform;
        var panel = UiBuilder.Image(canvas, "Fixture Dialog", "ui/panels/dialog", Vector2.Zero, new Vector2(600f, 400f));
        var caller = panel.GameObject.AddComponent<RewardedVideoAdCaller>();
        caller.HomeDialog = true;
        // These two buttons must stay the panel's first children, in any order, because
        // ButtonsEnabled finds them by index 0 and 1.
        GameUi.Button(panel.Transform, "Fixture No Thanks", "ui/buttons/ok", new Vector2(-100f, -100f), new Vector2(100f, 100f));
        var video = GameUi.Button(panel.Transform, "Fixture Video", "ui/buttons/video", new Vector2(100f, -100f), new Vector2(100f, 100f));
        video.OnClick.AddListener(caller, nameof(RewardedVideoAdCaller.WatchRewardedVideo));
        panel.Transform.LocalScale = new Vector3(RewardedVideoAdCaller.DialogShownScale, RewardedVideoAdCaller.DialogShownScale, 1f);
        // The counter: its text is the first child of the anchor's parent.
        var counter = UiBuilder.Group(canvas, "Fixture Counter", new Vector2(0f, 250f), new Vector2(200f, 80f));
        UiBuilder.Label(counter, "Value", "0", Vector2.Zero, new Vector2(200f, 80f), 40f, Color.White);
        var coins = panel.GameObject.AddComponent<CoinAdding>();
        coins.particals = GameObject.CreateUI("Anchor", counter);
        // The scene the count leads to when it is done; the first test ends by checking that it is
        // active.
        coins.SceneName = SceneNames.Hair;
        return caller;
    }

    private static bool ButtonsEnabled(RewardedVideoAdCaller dialog) =>
        dialog.Transform.GetChild(0).GameObject.GetComponent<Button>()!.Enabled && dialog.Transform.GetChild(1).GameObject.GetComponent<Button>()!.Enabled;

    [Fact]
    public void The_dialog_steps_aside_for_its_video_and_counts_its_reward_once_when_watched_to_the_end()
    {
        LaunchToMap(RewardedOnly());
        var dialog = Dialog();
        // A first completion stores its 200; the video makes the reward 600 in all.
        Progression.CompleteActivity(SceneNames.Spa);
        Assert.Equal(200, Coins);

        Host.Tap("Fixture Video");
        Host.Step(2);
        Assert.Equal(0f, dialog.Transform.LocalScale.X);
        Assert.True(RewardedVideoAdCaller.HomeDialogActive);
        Assert.False(ButtonsEnabled(dialog));
        ConfirmWatch();
        WatchToTheEnd();
        // The stored balance must be whole by now, 200 from the completion plus 400 more for the
        // video, while the change of scene is only checked after another 1.5 s.
        Host.Advance(1.05f);

        Assert.Equal(600, Coins);
        Host.Advance(1.5f);
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Equal(CoinAdding.CompletionReward, CoinAdding.coinAdding);
    }

    [Fact]
    public void A_repeat_completion_still_counts_the_600_of_a_video()
    {
        LaunchToMap(RewardedOnly());
        Dialog();
        // Stands for a completion that stored no 200 of its own, so here the video has to bring
        // the full 600: 1000 + 600 = 1600.
        AppController.CoinGiveOrNot = true;
        SettingsStore.SetInt(StoredKeys.totalCoin, 1000);

        Host.Tap("Fixture Video");
        Host.Step(2);
        ConfirmWatch();
        WatchToTheEnd();
        Host.Advance(2f);

        Assert.Equal(1600, Coins);
    }

    [Fact]
    public void A_dialog_video_stopped_early_brings_the_dialog_back_with_its_buttons()
    {
        LaunchToMap(RewardedOnly());
        var dialog = Dialog();

        Host.Tap("Fixture Video");
        Host.Step(2);
        ConfirmWatch();
        CloseEarly();
        // The dialog needs time to grow back to its shown scale, which is then compared to three
        // decimals.
        Host.Advance(1.2f);

        Assert.Equal(0, Coins);
        Assert.False(RewardedVideoAdCaller.HomeDialogActive);
        Assert.Equal(RewardedVideoAdCaller.DialogShownScale, dialog.Transform.LocalScale.X, 3);
        Assert.True(ButtonsEnabled(dialog));
    }

    [Fact]
    public void The_confirm_panels_close_brings_the_dialog_back_with_no_video_asked()
    {
        LaunchToMap(RewardedOnly());
        var dialog = Dialog();

        Host.Tap("Fixture Video");
        // A long wait with no tap shows that the confirm panel does not start the video by itself.
        Host.Advance(5f);
        Assert.True(Shows(VideoPanels.ConfirmName));
        Assert.False(Sdk.Overlay.IsShowing);
        Host.Tap($"{VideoPanels.ConfirmName}/Close");
        Host.Advance(1.2f);

        Assert.Empty(Calls("ads", "opened"));
        Assert.Equal(RewardedVideoAdCaller.DialogShownScale, dialog.Transform.LocalScale.X, 3);
        Assert.True(ButtonsEnabled(dialog));
    }

    [Fact]
    public void Offline_the_dialog_explains_and_comes_back_when_the_panel_is_closed()
    {
        LaunchToMap(RewardedOnly());
        var dialog = Dialog();
        // The network goes only after the launch has loaded the rewarded chains, so the panel
        // shown is about the connection and not about a missing video.
        GoOffline();

        Host.Tap("Fixture Video");
        Host.Step(2);
        Assert.True(Shows(VideoPanels.NoInternetName));
        Assert.Equal(0f, dialog.Transform.LocalScale.X);
        Host.Tap($"{VideoPanels.NoInternetName}/OK");
        Host.Advance(1.2f);

        Assert.Equal(0, Coins);
        Assert.Equal(RewardedVideoAdCaller.DialogShownScale, dialog.Transform.LocalScale.X, 3);
        Assert.True(ButtonsEnabled(dialog));
        Assert.Equal(0, Coins);
    }
}
