/*
 * Tests a single item bar on a small built stage instead of a full scene, using the eye colours as
 * its family. Open builds the fixture, lets it start and shows the bar; a test then picks an item
 * by its row through Clicks and taps it by name. The checks follow a tap through its outcomes:
 * apply the sprite, open the coin dialog, report too few coins or register a video unlock. Others
 * cover how the main bar and the item bar trade places and how the fill reveal ends. The unlock
 * state lives in the settings under the family path plus the item name.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class ItemBarTests : GameTest
{
    // free, coins 150, video: the eye colours' rows 0, 4 and 7
    private static readonly WardrobeFamily Eyes = WardrobeCatalog.Eyes;

    /// <summary>
    /// The fixture is created inside the Build callback, so it is null until that has run. The
    /// frame in between lets its components start before the bar is shown, and the half second lets
    /// the bar settle.
    /// </summary>
    private WardrobeFixture Open()
    {
        WardrobeFixture? fixture = null;
        Build(() => fixture = WardrobeFixture.Build(Eyes));
        Host.Step();
        fixture!.ItemBar.SetActive(true);
        Host.Advance(0.5f);
        return fixture;
    }

    /// <summary>
    /// A stored key of 1 beats the lock flag and clears it. With key 0 and the flag set, the coin
    /// flag chooses between the coin badge and the video badge; with the flag off, neither badge
    /// shows.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool> Locks => new()
    {
        // unlock key, isLock, coin -> coin badge, video badge, isLock afterwards
        { "1", true, true, false, false, false },
        { "1", true, false, false, false, false },
        { "0", true, true, true, false, true },
        { "0", true, false, false, true, true },
        { "0", false, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Badges_follow_the_unlock_key_before_the_editor_lock(string key, bool isLock, bool coin, bool coinBadge, bool videoBadge, bool lockedAfter)
    {
        var fixture = Open();
        var item = fixture.Clicks(3);
        SettingsStore.SetInt(Eyes.Path + item.Name, int.Parse(key, System.Globalization.CultureInfo.InvariantCulture));
        item.isLock = isLock;
        item.coin = coin;
        // The key and flags are read when the item is enabled, so it is switched off and on after
        // they change.
        item.GameObject.SetActive(false);
        item.GameObject.SetActive(true);

        Assert.Equal(coinBadge, item.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(videoBadge, item.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(lockedAfter, item.isLock);
        // The price label is filled in for every row, even when the badge that holds it is hidden.
        Assert.Equal(item.myCoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
            item.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_key_written_after_the_enable_lets_the_tap_through()
    {
        var fixture = Open();
        var item = fixture.Clicks(4);
        // The flag still says locked, since it was set at enable time. The tap has to look at the
        // stored key again to let the item through.
        Assert.True(item.isLock);
        SettingsStore.SetInt(Eyes.Path + item.Name, 1);

        Host.Tap(item.GameObject.Name);

        Assert.Same(item.GetComponent<Image>()!.Sprite, fixture.Target.Sprite);
        Assert.Same(fixture.Target.Sprite, AppController.eye);
        Assert.False(fixture.Shared.Dim.ActiveSelf);
    }

    /// <summary>
    /// Row 4 costs 110, and the limit is inclusive: 109 brings the not-enough panel, 110 already
    /// the dialog. The dimmed background appears in both cases and nothing is worn yet.
    /// </summary>
    [Theory]
    [InlineData(109, false)]
    [InlineData(110, true)]
    [InlineData(400, true)]
    public void A_coin_item_opens_the_dialog_when_the_total_reaches_the_price(int total, bool dialog)
    {
        var fixture = Open();
        SettingsStore.SetInt(StoredKeys.totalCoin, total);
        var item = fixture.Clicks(4);

        Host.Tap(item.GameObject.Name);

        Assert.True(fixture.Shared.Dim.ActiveSelf);
        Assert.Equal(dialog, fixture.Shared.CoinDialog.ActiveSelf);
        Assert.Equal(!dialog, fixture.Shared.NotEnough.ActiveSelf);
        Assert.Null(AppController.eye);
        if (dialog)
        {
            Assert.Equal(110, fixture.Sale.myCoinValue);
            // Path and ObjectName together form the settings key that a purchase sets to 1, and
            // RequestingObject lets the sale get back to the tapped item.
            Assert.Equal(Eyes.Path, fixture.Sale.path);
            Assert.Equal("amber", fixture.Sale.ObjectName);
            Assert.Same(item.GameObject, fixture.Sale.RequestingObject);
            Assert.True(AppController.IsDialog);
        }
    }

    /// <summary>
    /// The purchase takes 110 from 400 and applies the item without a second tap. It also hides the
    /// coin badge and clears IsDialog, which would otherwise go on blocking the bars.
    /// </summary>
    [Fact]
    public void Buying_for_110_with_400_leaves_290_unlocks_and_applies_at_once()
    {
        var fixture = Open();
        SettingsStore.SetInt(StoredKeys.totalCoin, 400);
        var item = fixture.Clicks(4);
        Host.Tap(item.GameObject.Name);
        Host.Step();

        Host.Tap("Coin Dialog/Buy");
        Host.Step();

        // The applied item also completes the makeup, whose first completion pays its coins at once.
        Assert.Equal(290 + Game.Economy.CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal(1, SettingsStore.GetInt(Eyes.Path + "amber"));
        Assert.Same(item.GetComponent<Image>()!.Sprite, AppController.eye);
        Assert.False(item.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(fixture.Shared.CoinDialog.ActiveSelf);
        Assert.False(fixture.Shared.Dim.ActiveSelf);
        Assert.False(AppController.IsDialog);
    }

    [Fact]
    public void A_video_item_names_itself_as_the_pending_unlock()
    {
        var fixture = Open();
        // Filled with foreign values first, so the test passes only if the tap overwrites both
        // parts of the pending unlock.
        AppController.myPath = "other/";
        AppController.MyName = "thing";

        Host.Tap(fixture.Clicks(7).GameObject.Name);

        Assert.Equal(Eyes.Path, AppController.myPath);
        Assert.Equal("galaxy", AppController.MyName);
        Assert.False(fixture.Shared.CoinDialog.ActiveSelf);
        Assert.Null(AppController.eye);
    }

    [Fact]
    public void A_category_opens_its_bar_after_the_punch_and_slides_the_main_bar_away()
    {
        var fixture = Open();
        fixture.ItemBar.SetActive(false);
        Host.Advance(0.5f);

        Host.Tap(fixture.Category.GameObject.Name);
        Assert.Same(fixture.Category.sp2, fixture.Category.GetComponent<Image>()!.Sprite);
        Assert.False(fixture.Category.GetComponent<Button>()!.Enabled);
        // The hand-over is staggered. At 1.05 s after the tap the item bar is open while the main
        // bar is still active; at 1.25 s the category button works again and the main bar's
        // content is hidden; at 1.55 s the main bar itself is off.
        Host.Advance(1.05f);
        Assert.True(fixture.ItemBar.ActiveSelf);
        Assert.True(fixture.MainBar.ActiveSelf);
        Host.Advance(0.2f);
        Assert.True(fixture.Category.GetComponent<Button>()!.Enabled);
        Assert.False(fixture.MainBar.Transform.GetChild(0).GameObject.ActiveSelf);
        Host.Advance(0.3f);
        Assert.False(fixture.MainBar.ActiveSelf);

        Host.Tap(fixture.ItemBar.Name + "/Close");
        Host.Advance(0.6f);
        Assert.False(fixture.ItemBar.ActiveSelf);
        Assert.True(fixture.MainBar.ActiveSelf);
    }

    [Fact]
    public void A_retapped_category_paints_its_siblings_with_the_highlight_it_captured()
    {
        var fixture = Open();
        fixture.ItemBar.SetActive(false);
        Host.Advance(0.5f);
        Host.Tap(fixture.Category.GameObject.Name);
        Host.Advance(1.6f);
        Host.Tap(fixture.ItemBar.Name + "/Close");
        Host.Advance(1f);
        // After one round of opening and closing, sp1 holds the same sprite as sp2. The second tap
        // paints the neighbouring buttons with sp1, so they show the highlight too.
        Assert.Same(fixture.Category.sp2, fixture.Category.sp1);

        Host.Tap(fixture.Category.GameObject.Name);

        var other = fixture.MainBar.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Image>()!;
        Assert.Same(fixture.Category.sp2, other.Sprite);
    }

    [Fact]
    public void Bar_taps_are_ignored_while_a_dialog_is_up()
    {
        var fixture = Open();
        fixture.ItemBar.SetActive(false);
        Host.Advance(0.5f);
        AppController.IsDialog = true;

        Host.Tap(fixture.Category.GameObject.Name);
        // Longer than the 1.05 s a normal opening takes, so a bar that was merely late would be
        // caught.
        Host.Advance(1.5f);

        Assert.False(fixture.ItemBar.ActiveSelf);
        Assert.True(fixture.MainBar.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fill_reveal_ends_at_096_after_13_frames()
    {
        var fixture = Open();
        var item = fixture.Clicks(0);
        // StartFill is not public, so it is called by reflection; renaming it breaks this test at
        // run time, not at compile time.
        var method = typeof(UiClicks).GetMethod("StartFill", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        method.Invoke(item, null);

        // The reveal is still running after 12 frames and ends on the 13th, when allow turns
        // false. Three further frames must leave the fill at 0.96.
        Host.Step(12);
        Assert.True(item.allow);
        Host.Step();
        Assert.False(item.allow);
        Assert.Equal(0.96f, fixture.Target.FillAmount, 4);
        Host.Step(3);
        Assert.Equal(0.96f, fixture.Target.FillAmount, 4);
    }
}
