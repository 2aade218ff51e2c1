/*
 * Checks what a rewarded video unlocks, using item buttons built on the scene's canvas. AskFor
 * puts the item's path and name into static fields of AppController and fires the button; the
 * button's listener then either applies the item or asks for a video. A video watched to its end
 * stores 1 under path plus name and hides the badges. Those two static fields are the only link
 * between a request and its item, so they must be set before the button fires.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Economy;

/// <summary>The unlock and selection modes on small fixtures: a video-priced item button with its two lock badges.</summary>
public sealed class RewardedUnlockTests : RewardedRunTest
{
    /// <summary>
    /// Counts how often an unlocked item was applied; xUnit makes a new instance for each test, so
    /// it starts at 0.
    /// </summary>
    private int applied;

    /// <summary>An item button as the item bar makes it: coin and video badges first, a tap that applies the item.</summary>
    private RewardedVideoAdCaller Item(string name, GameObject? panels = null, bool selection = false)
    {
        var image = UiBuilder.Image(GameObject.Find("Canvas")!.Transform, name, "ui/panels/item_slot", System.Numerics.Vector2.Zero);
        image.Color = SceneKit.LockedTint;
        // The badges must be the first two children, because BadgesShown reads them by index.
        UiBuilder.Image(image.Transform, "Coin Badge", "ui/badges/coin_badge", System.Numerics.Vector2.Zero);
        UiBuilder.Image(image.Transform, "Video Badge", "ui/badges/video_badge", System.Numerics.Vector2.Zero);
        var caller = image.GameObject.AddComponent<RewardedVideoAdCaller>();
        caller.GameManager = panels;
        caller.Selection = selection;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            // The key is read at the moment of the tap. For Rose Dress it is "dress/dresses/Rose
            // Dress": unset it reads 0 and leads to the video, and once the unlock has stored 1
            // the same listener applies the item.
            if (SettingsStore.GetInt(AppController.myPath + AppController.MyName) == 1)
            {
                applied++;
            }
            else
            {
                caller.WatchRewardedVideo();
            }
        });
        return caller;
    }

    /// <summary>
    /// Fires the click event directly instead of tapping at a screen position, so it works wherever
    /// the fixture lies on the canvas.
    /// </summary>
    private static void AskFor(RewardedVideoAdCaller item, string path)
    {
        AppController.myPath = path;
        AppController.MyName = item.GameObject.Name;
        item.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static bool BadgesShown(RewardedVideoAdCaller item) =>
        item.Transform.GetChild(0).GameObject.ActiveSelf || item.Transform.GetChild(1).GameObject.ActiveSelf;

    [Fact]
    public void A_video_item_watched_to_the_end_is_unlocked_badge_free_and_applied_without_another_tap()
    {
        LaunchToMap(RewardedOnly());
        var item = Item("Rose Dress");

        AskFor(item, "dress/dresses/");
        Host.Step(2);
        Assert.Equal(0, applied);
        ConfirmWatch();
        WatchToTheEnd();

        Assert.Equal(1, SettingsStore.GetInt("dress/dresses/Rose Dress"));
        Assert.False(BadgesShown(item));
        // Only the button's listener raises this count, so a 1 here means that the unlock fired
        // the button again by itself, and just once.
        Assert.Equal(1, applied);
        Assert.True(Log.Contains("onlock auto"));
    }

    [Fact]
    public void A_video_item_closed_early_stays_locked()
    {
        LaunchToMap(RewardedOnly());
        var item = Item("Rose Dress");

        AskFor(item, "dress/dresses/");
        Host.Step(2);
        ConfirmWatch();
        CloseEarly();

        Assert.Equal(0, SettingsStore.GetInt("dress/dresses/Rose Dress"));
        Assert.True(BadgesShown(item));
        Assert.Equal(0, applied);
    }

    [Fact]
    public void Offline_a_video_item_shows_the_no_internet_panel_and_stores_nothing()
    {
        LaunchToMap(RewardedOnly());
        var item = Item("Rose Dress", panels: StaticRef.instnace!.GameObject);
        GoOffline();

        AskFor(item, "dress/dresses/");
        Host.Step(2);

        Assert.True(Shows(VideoPanels.NoInternetName));
        Assert.False(Sdk.Overlay.IsShowing);
        Assert.Equal(0, SettingsStore.GetInt("dress/dresses/Rose Dress"));
        Assert.True(BadgesShown(item));
    }

    [Fact]
    public void In_the_selection_scene_a_video_entry_turns_white_and_is_white_again_at_the_next_start()
    {
        LaunchToMap(RewardedOnly());
        SceneManager.LoadScene(SceneNames.Selection);
        Host.Step();
        // Past the loading overlay: the confirm panel's Watch is tapped.
        PastOverlay();
        var entry = Item("lilac", selection: true);
        // One step lets the new entry start; with nothing stored for lilac yet, it must keep its
        // locked tint.
        Host.Step();
        Assert.Equal(SceneKit.LockedTint, entry.GetComponent<Image>()!.Color);

        AskFor(entry, StoredKeys.CharSelectionPrefix);
        Host.Step(2);
        ConfirmWatch();
        WatchToTheEnd();
        Assert.Equal(Color.White, entry.GetComponent<Image>()!.Color);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.CharSelectionPrefix + "lilac"));
        // Unlike a wardrobe item, a selection entry is not applied after its video; it only turns
        // white and is stored.
        Assert.Equal(0, applied);

        SceneManager.LoadScene(SceneNames.Selection);
        Host.Advance(1f);
        // A pending unlock of another item must not be paid by the selection scene's start.
        AppController.myPath = "dress/dresses/";
        AppController.MyName = "Rose Dress";
        // A fresh entry with the same name has to find its unlock in the settings alone, while the
        // static fields point at Rose Dress; that item must still read 0 afterwards.
        var again = Item("lilac", selection: true);
        Host.Step();

        Assert.Equal(Color.White, again.GetComponent<Image>()!.Color);
        Assert.False(BadgesShown(again));
        Assert.Equal(0, SettingsStore.GetInt("dress/dresses/Rose Dress"));
    }

    [Fact]
    public void A_store_video_also_asks_the_character_view_to_refresh_its_coins()
    {
        LaunchToMap(RewardedOnly());
        var item = Item("Rose Dress");
        item.StoreVideo = true;
        // The flag is static, so it is cleared first; the true checked below can then come only
        // from this run.
        BodyPartSelected.coinRefresh = false;

        AskFor(item, "dress/dresses/");
        Host.Step(2);
        ConfirmWatch();
        WatchToTheEnd();

        Assert.True(BodyPartSelected.coinRefresh);
        Assert.Equal(1, SettingsStore.GetInt("dress/dresses/Rose Dress"));
    }
}
