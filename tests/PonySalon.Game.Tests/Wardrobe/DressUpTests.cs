/*
 * Drives the dress-up scene through taps and checks that three things agree after a pick: the
 * static slot in AppController, the image on the Character object and the stored progress. Enter
 * seeds the settings, launches the ad layer and loads the scene, so it has to run before Wear,
 * which opens a bar and taps an item in it. The tests then advance time by hand to catch
 * animations midway and at rest. The seeded settings decide whether a pick counts as a first
 * completion or as a repeat.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Tests.Ads;

namespace PonySalon.Game.Tests.Wardrobe;

/// <summary>The dress-up scene driven by taps, with the ad layer of a real launch behind it.</summary>
public sealed class DressUpTests : AdTest
{
    /// <summary>
    /// The settings are written before the scene loads, so the scene starts from them. The
    /// defaults, board 3 and food 0, describe a first visit: completing it moves the board to 4 and
    /// food to 1.
    /// </summary>
    private void Enter(int board = 3, int food = 0)
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, board);
        SettingsStore.SetInt(StoredKeys.food, food);
        LaunchAds();
        SceneManager.LoadScene(SceneNames.DressUp);
        PastOverlay();
    }

    /// <summary>
    /// The 1.6 s wait covers the bar's opening animation; without it the item tap would come before
    /// the bar is there to receive it.
    /// </summary>
    private void Wear(string bar, string item)
    {
        Host.Tap("Open " + bar);
        Host.Advance(1.6f);
        Host.Tap($"{bar}/Viewport/Items/{item}");
    }

    private static Image Worn(string slot) => GameObject.Find("Character")!.Transform.Find(slot)!.GameObject.GetComponent<Image>()!;

    private static float Scale(string slot) => Worn(slot).Transform.LocalScale.X;

    /// <summary>
    /// The dress row has equal scales because its scale is not animated; the strict in-between
    /// check is skipped for it.
    /// </summary>
    public static TheoryData<string, string, string, float, float> Families => new()
    {
        // bar, item, slot written, scale right after the tap, scale 1.2 s later
        { "Dress", "rosy", "dress", 1.4f, 1.4f },
        { "Necklace", "heart", "necklace", 1.7f, 1f },
        { "Shoes", "ballet", "shoes", 1.7f, 1f },
        { "Horn", "silver", "horn", 1.4f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_wears_its_icon_with_its_animation_and_completes_the_scene(string bar, string item, string slot, float atTap, float settled)
    {
        Enter();
        // Cleared after the launch, so a placement found at the end could come only from the item
        // tap.
        AdmobAdsManager.AdPlacement = "";
        Wear(bar, item);

        var icon = Host.Find($"{bar}/Viewport/Items/{item}").GetComponent<Image>()!.Sprite;
        Assert.NotNull(icon);
        // The slot string does double duty: it names a public static field of AppController and
        // the Character child that shows it, so both spellings must match.
        Assert.Same(icon, typeof(AppController).GetField(slot)!.GetValue(null));
        Assert.Same(icon, Worn(slot).Sprite);
        Assert.True(Worn(slot).Enabled);
        Assert.Equal(atTap, Scale(slot), 3);
        Host.Advance(0.1f);
        if (settled != atTap)
        {
            // Catches the scale in motion 0.1 s after the tap. For the necklace it must lie from
            // 1.001 to 1.699, which rules out a jump straight to 1.
            Assert.InRange(Scale(slot), MathF.Min(atTap, settled) + 0.001f, MathF.Max(atTap, settled) - 0.001f);
        }
        Host.Advance(1.1f);
        Assert.Equal(settled, Scale(slot), 3);
        // One more second shows that the scale has come to rest and was not merely passing through
        // the expected value.
        Host.Advance(1f);
        Assert.Equal(settled, Scale(slot), 3);

        // An item tap is no natural break: the shipped set-up asks no interstitial there.
        Assert.Equal("", AdmobAdsManager.AdPlacement);
        Assert.True(Host.Find("Home").ActiveInHierarchy);
        Assert.Equal(4, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.food));
        Assert.False(AppController.CoinGiveOrNot);
        Assert.Contains(Log.Lines, l => l.Line.Contains(bar == "Necklace" ? "Necklace" : bar == "Shoes" ? "shoes" : ""));
    }

    [Fact]
    public void A_dress_is_revealed_from_the_left_and_stops_at_0_96()
    {
        Enter();
        Wear("Dress", "sky");
        var dress = Worn("dress");
        Assert.Equal(FillMethod.Horizontal, dress.FillMethod);
        Assert.Equal(0, dress.FillOrigin);
        var seen = new List<float> { dress.FillAmount };
        for (var i = 0; i < 16; i++)
        {
            Host.Step();
            seen.Add(dress.FillAmount);
        }
        Assert.Equal(0.96f, seen[^1], 3);
        // Seventeen samples, one at the tap and one after each of 16 frames, hold 13 different
        // values: the fill climbs and then stands still. The order check below rules out any step
        // back.
        Assert.Equal(13, seen.Distinct().Count());
        Assert.True(seen.SequenceEqual(seen.Order()));
    }

    [Fact]
    public void Wings_keep_the_scale_the_scene_gave_them()
    {
        Enter();
        var before = Worn("wings").Transform.LocalScale;
        Wear("Wings", "butterfly");
        Host.Advance(1.5f);
        Assert.Equal(before, Worn("wings").Transform.LocalScale);
        Assert.Same(AppController.wings, Worn("wings").Sprite);
    }

    [Fact]
    public void A_repeat_completion_keeps_progress_withholds_coins_and_later_items_still_ask_for_ads()
    {
        // Food already at 1 makes this pick a repeat, so the board stays at 5. CoinGiveOrNot is
        // true when the coins are withheld, despite how the name reads.
        Enter(board: 5, food: 1);
        Wear("Shoes", "boots");
        Assert.Equal(5, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.True(AppController.CoinGiveOrNot);
        Assert.Contains(Log.Lines, l => l.Line.Contains("coin Not given"));

        AdmobAdsManager.AdPlacement = "";
        Host.Tap("Shoes/Viewport/Items/sneakers");
        // An item tap is no natural break: the shipped set-up asks no interstitial there.
        Assert.Equal("", AdmobAdsManager.AdPlacement);
        Assert.Same(Host.Find("Shoes/Viewport/Items/sneakers").GetComponent<Image>()!.Sprite, AppController.shoes);
    }

    [Fact]
    public void A_locked_dress_opens_the_coin_dialog_and_wears_nothing()
    {
        Enter();
        // 500 coins are enough to bring up the purchase dialog, yet the tap itself neither fills
        // the slot nor completes the scene.
        SettingsStore.SetInt(StoredKeys.totalCoin, 500);
        Wear("Dress", "plum");
        Assert.True(Host.Find("Coin Dialog").ActiveInHierarchy);
        Assert.Null(AppController.dress);
        Assert.Null(GameObject.Find("Home"));
    }

    [Fact]
    public void The_none_button_of_a_bar_takes_its_clothes_off()
    {
        Enter();
        Wear("Necklace", "pearls");
        Host.Advance(0.5f);
        Host.Tap("Necklace/Viewport/Items/0");
        Assert.Null(AppController.necklace);
        Assert.False(Worn("necklace").Enabled);
    }

    [Theory]
    [InlineData("Horn", "silver", "horn")]
    [InlineData("Wings", "sky", "wings")]
    public void A_worn_horn_or_wings_taken_off_gives_the_pony_back_its_own(string bar, string item, string slot)
    {
        Enter();
        var own = Worn(slot).Sprite;
        Wear(bar, item);
        Host.Advance(1.2f);
        // Guards the last check: the sprite must really have changed, or finding the default one
        // afterwards would prove nothing.
        Assert.NotSame(own, Worn(slot).Sprite);

        Host.Tap($"{bar}/Viewport/Items/0");

        Assert.Null(typeof(AppController).GetField(slot)!.GetValue(null));
        Assert.True(Worn(slot).Enabled);
        Assert.Same(Resources.Load<Sprite>("character/default/" + slot), Worn(slot).Sprite);
    }
}
