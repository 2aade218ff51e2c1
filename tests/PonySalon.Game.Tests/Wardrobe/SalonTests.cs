/*
 * Runs the hair, photo and food scenes with the ad layer launched and checks what a pick leaves
 * behind: the static slot, the picture on show, the stored progress and the coin flag. Enter loads
 * a scene, Open brings up one of its bars, and Item and Worn fetch the icon and the worn image to
 * compare. Settings are seeded before Enter, because they decide whether the pick is a first
 * completion or a repeat. Reveals and the music volume are followed step by step as taps come in.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Ads;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

/// <summary>The hair and tail salon and the photo setting, driven by taps in the real scenes.</summary>
public sealed class SalonTests : AdTest
{
    /// <summary>
    /// Hides the base class's Enter so that tests here go through the ad launch and past its
    /// overlay.
    /// </summary>
    private new void Enter(string scene)
    {
        LaunchAds();
        SceneManager.LoadScene(scene);
        PastOverlay();
    }

    /// <summary>
    /// The item bar opens only after the button's animation, so items can't be tapped until this
    /// wait is over.
    /// </summary>
    private void Open(string bar)
    {
        Host.Tap("Open " + bar);
        Host.Advance(1.6f);
    }

    private GameObject Item(string bar, string item) => Host.Find($"{bar}/Viewport/Items/{item}");

    private static Image Worn(string slot) => GameObject.Find("Character")!.Transform.Find(slot)!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void A_hair_style_flows_in_and_completes_the_salon_once()
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        Enter(SceneNames.Hair);
        AdmobAdsManager.AdPlacement = "";
        Open("Hair");
        Host.Tap("Hair/Viewport/Items/ocean");

        var icon = Item("Hair", "ocean").GetComponent<Image>()!.Sprite;
        Assert.NotNull(icon);
        Assert.Same(icon, AppController.hair);
        Assert.Same(icon, Worn("hair").Sprite);
        // The picked item's button is locked while its own style is being revealed.
        Assert.False(Item("Hair", "ocean").GetComponent<Button>()!.Interactable);
        var fills = new List<float> { Worn("hair").FillAmount };
        for (var i = 0; i < 15; i++)
        {
            Host.Step();
            fills.Add(Worn("hair").FillAmount);
        }
        Assert.Equal(0.96f, fills[^1], 3);
        // Sorted order equal to recorded order means that the fill never drops on its way to 0.96.
        Assert.True(fills.SequenceEqual(fills.Order()));
        // An item tap is no natural break: the shipped set-up asks no interstitial there.
        Assert.Equal("", AdmobAdsManager.AdPlacement);
        Assert.True(Host.Find("Home").ActiveInHierarchy);
        // The board goes from 1 to 2. The hair scene records its completion under the MakeUp key,
        // so that is the key to seed when a repeat is wanted.
        Assert.Equal(2, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.MakeUp));
        Assert.False(AppController.CoinGiveOrNot);
        Assert.Contains(Log.Lines, l => l.Line == "in func if");

        // Closing the bar mid-reveal of a second style finishes the reveal.
        Host.Tap("Hair/Viewport/Items/violet");
        Host.Step(3);
        Host.Tap("Hair/Close");
        Host.Advance(1f);
        // Closing fills the image completely, to 1, whereas a reveal left to run stops at 0.96.
        Assert.Equal(1f, Worn("hair").FillAmount);
    }

    [Fact]
    public void A_second_salon_completion_withholds_coins_and_keeps_progress()
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 3);
        // MakeUp at 1 marks the salon as already done, so the board stays at 3 and the coins are
        // withheld. A tail pick counts towards the same completion as a hair pick.
        SettingsStore.SetInt(StoredKeys.MakeUp, 1);
        Enter(SceneNames.Hair);
        Open("Tail");
        Host.Tap("Tail/Viewport/Items/sunny");
        Assert.Same(Item("Tail", "sunny").GetComponent<Image>()!.Sprite, AppController.tail);
        Assert.True(AppController.CoinGiveOrNot);
        Assert.Equal(3, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }

    [Fact]
    public void An_accessory_is_worn_from_its_own_picture_and_the_none_button_takes_it_off()
    {
        Enter(SceneNames.Hair);
        Open("Accessories");
        Host.Tap("Accessories/Viewport/Items/bow");
        // Unlike hair, an accessory has two pictures: the icon in the bar and a separate one,
        // found under the same name, for wearing.
        var worn = Resources.Load<Sprite>(HairAndTailUiClicks.WornAccessoryPath + "bow");
        Assert.NotNull(worn);
        Assert.NotSame(Item("Accessories", "bow").GetComponent<Image>()!.Sprite, worn);
        Assert.Same(worn, AppController.hairAccessories);
        Assert.Same(worn, Worn("hairAccessories").Sprite);

        Host.Advance(0.5f);
        Host.Tap("Accessories/Viewport/Items/0");
        Assert.Null(AppController.hairAccessories);
        Assert.False(Worn("hairAccessories").Enabled);
    }

    [Fact]
    public void A_photo_backdrop_sweeps_in_and_its_end_makes_the_close_button_interactable()
    {
        Enter(SceneNames.Photo);
        Open("Background");
        var close = Host.Find("Background/Close").GetComponent<Button>()!;
        // Switched off by hand, so that it can become usable again only through the end of the
        // reveal.
        close.Interactable = false;
        Host.Tap("Background/Viewport/Items/beach");

        var icon = Item("Background", "beach").GetComponent<Image>()!.Sprite;
        var backdrop = Host.Find("Canvas/Background").GetComponent<Image>()!;
        // The new picture fills in on the backdrop's first child. The backdrop itself keeps the
        // old picture until the sweep is over and then takes the new one, while the PhotoBg slot
        // is set at the tap.
        var reveal = backdrop.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Same(icon, reveal.Sprite);
        Assert.NotSame(icon, backdrop.Sprite);
        Assert.Same(icon, AppController.PhotoBg);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.End));
        Assert.True(Host.Find("Home").ActiveInHierarchy);
        Assert.False(close.Interactable);
        // Fourteen frames are enough for the sweep to reach 0.96, swap the backdrop and release
        // the button.
        Host.Step(14);
        Assert.Same(icon, backdrop.Sprite);
        Assert.Equal(0.96f, reveal.FillAmount, 3);
        Assert.True(close.Interactable);
    }

    [Fact]
    public void A_prop_shows_the_picture_of_its_place_in_the_bar_and_a_quiet_prop_hushes_the_music_until_another_pick()
    {
        // With End already at 1 the first prop counts as a repeat, which is why CoinGiveOrNot is
        // expected to be true below.
        SettingsStore.SetInt(StoredKeys.End, 1);
        Enter(SceneNames.Photo);
        Open("Props");
        var stage = Host.Find(PhotoScene.PropsStageName).Transform;
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        var third = Host.Find("Props/Viewport/Items/#3");
        Assert.Equal("flowers", third.Name);

        Host.Tap("Props/Viewport/Items/#3");
        // Comparing the whole list, and not just looking for the name, also proves that no other
        // prop is left showing.
        Assert.Equal(["flowers"], Shown(stage));
        Assert.Same(third.GetComponent<Image>()!.Sprite, AppController.PhotoProps);
        Assert.True(AppController.CoinGiveOrNot);

        // The moon mutes the music. The steps that follow try three ways to bring it back to full
        // volume: picking another prop, tapping the none button and closing the bar. The moon is
        // picked again before each so that the volume starts from 0.
        Host.Tap("Props/Viewport/Items/moon");
        Assert.Equal(["moon"], Shown(stage));
        Assert.Equal(0f, music.Volume);
        Host.Tap("Props/Viewport/Items/cake");
        Assert.Equal(1f, music.Volume);

        Host.Tap("Props/Viewport/Items/moon");
        Host.Tap("Props/Viewport/Items/0");
        Assert.Empty(Shown(stage));
        Assert.Equal(1f, music.Volume);

        Host.Tap("Props/Viewport/Items/moon");
        Assert.Equal(0f, music.Volume);
        Host.Tap("Props/Close");
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void A_party_prop_in_the_food_scene_decorates_it_and_opens_the_photo_board_once()
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 4);
        Enter(SceneNames.Food);
        AdmobAdsManager.AdPlacement = "";
        Host.Tap("Party/Viewport/Items/balloons");

        // An item tap is no natural break: the shipped set-up asks no interstitial there.
        Assert.Equal("", AdmobAdsManager.AdPlacement);
        Assert.Same(Item("Party", "balloons").GetComponent<Image>()!.Sprite, Host.Find("Party Decoration").GetComponent<Image>()!.Sprite);
        Assert.True(Host.Find("Party Stars").ActiveInHierarchy);
        Assert.True(Host.Find(PartyBar.PhotoSignName).ActiveInHierarchy);
        // The first party prop moves the board from 4 to 5 and sets the photo key, which the food
        // scene uses to record this completion.
        Assert.Equal(5, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.photo));
        Assert.False(AppController.CoinGiveOrNot);

        Host.Tap("Party/Viewport/Items/cake");
        // A second prop in the same visit is not treated as a repeat completion, so the flag stays
        // false.
        Assert.False(AppController.CoinGiveOrNot);
        Host.Tap(PartyBar.PhotoSignName);
        Host.Advance(0.5f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Lists the active direct children in child order, so an empty list means that no prop is on
    /// the stage.
    /// </summary>
    private static List<string> Shown(Transform stage) =>
        [.. Enumerable.Range(0, stage.ChildCount).Select(stage.GetChild).Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name)];
}
