/*
 * Plays video-priced items in the make-up and selection scenes from the first tap to the reward,
 * using taps and simulated time. Each test launches to the map, enters a scene and taps an item by
 * its hierarchy path, then ConfirmWatch and WatchToTheEnd carry the video through. Results are
 * read from the stored settings, the static sprite fields of AppController, and the item's badge
 * or tint.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Economy;

namespace PonySalon.Game.Tests.Wardrobe;

/// <summary>The wardrobe's video-priced items and selection entries, through the real rewarded-video chain.</summary>
public sealed class VideoUnlockTests : RewardedRunTest
{
    [Fact]
    public void A_video_blush_watched_to_the_end_goes_on_at_once_and_stays_unlocked_on_the_next_visit()
    {
        LaunchToMap(RewardedOnly());
        SettingsStore.SetInt(StoredKeys.MakeUp, 1);
        Enter(SceneNames.MakeUp);
        Host.Tap("Open Blush");
        Host.Advance(1.7f);
        var glitter = Host.Find("Blush/Viewport/Items/#7");
        // Child 1 is the badge that shows while the video is still owed; it must be gone after the
        // reward.
        Assert.True(glitter.Transform.GetChild(1).GameObject.ActiveSelf);

        Host.Tap("Blush/Viewport/Items/#7");
        Host.Step(2);
        // The tap alone must apply nothing, since only the finished video does.
        Assert.Null(AppController.blush);
        ConfirmWatch();
        WatchToTheEnd();

        // The unlock is stored under the category path plus the item's name, with 1 for unlocked.
        var key = WardrobeCatalog.Blush.Path + "glitter";
        Assert.Equal(1, SettingsStore.GetInt(key));
        Assert.Same(Resources.Load<Sprite>("makeup/blush/glitter"), AppController.blush);
        Assert.False(glitter.Transform.GetChild(1).GameObject.ActiveSelf);

        Enter(SceneNames.MakeUp);
        Host.Tap("Open Blush");
        Host.Advance(1.7f);
        // Entering the scene again calls for a fresh lookup, and neither badge may be active on
        // the item now.
        var again = Host.Find("Blush/Viewport/Items/#7");
        Assert.False(again.Transform.GetChild(0).GameObject.ActiveSelf || again.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneNames.MakeUp, "Blush/Viewport/Items/#7")]
    [InlineData(SceneNames.Selection, "Colour peach")]
    public void A_tap_on_a_video_item_asks_with_its_picture_and_no_ad_opens_until_Watch(string scene, string item)
    {
        LaunchToMap(RewardedOnly());
        SettingsStore.SetInt(StoredKeys.MakeUp, 1);
        Enter(scene);
        if (scene == SceneNames.MakeUp)
        {
            Host.Tap("Open Blush");
            Host.Advance(1.7f);
        }
        var picture = Host.Find(item).GetComponent<Image>()!.Sprite;

        // Tapped twice, then left alone a while: still only the question.
        Host.Tap(item);
        Host.Tap(item);
        // Five idle seconds give an ad that was wrongly started by the second tap time to show
        // itself.
        Host.Advance(5f);
        Assert.True(Shows(VideoPanels.ConfirmName));
        Assert.Same(picture, Host.Find($"{VideoPanels.ConfirmName}/Prize/Picture").GetComponent<Image>()!.Sprite);
        Assert.False(Sdk.Overlay.IsShowing);
        Host.Tap($"{VideoPanels.ConfirmName}/Close");
        Host.Advance(2f);
        Assert.Empty(Calls("ads", "opened"));

        Host.Tap(item);
        Host.Step(2);
        ConfirmWatch();
        Assert.True(Sdk.Overlay.IsShowing);
    }

    [Fact]
    public void A_video_colour_turns_white_when_watched_and_is_chosen_with_the_next_tap()
    {
        LaunchToMap(RewardedOnly());
        Enter(SceneNames.Selection);
        var peach = Host.Find("Colour peach");
        Assert.Equal(SceneKit.LockedTint, peach.GetComponent<Image>()!.Color);

        Host.Tap("Colour peach");
        Host.Step(2);
        ConfirmWatch();
        WatchToTheEnd();

        // Unlike blush, a watched colour is only unlocked: the scene stays, and the next tap
        // chooses it and leads to the map.
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.CharSelectionPrefix + "Colour peach"));
        Assert.Equal(Color.White, peach.GetComponent<Image>()!.Color);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        Host.Tap("Colour peach");
        Host.Advance(0.6f);
        Assert.Same(Resources.Load<Sprite>("FaceBodiColor/body/body/peach"), AppController.base1);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);

        // Loading the scene anew proves that the white tint comes from the stored unlock.
        Host.LoadFirstScene(SceneNames.Selection);
        Host.Step(2);
        Assert.Equal(Color.White, Host.Find("Colour peach").GetComponent<Image>()!.Color);
    }
}
