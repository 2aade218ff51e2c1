using System.Numerics;
using System.Reflection;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Economy;
using PonySalon.Game.Wardrobe;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The wardrobe's shared pieces: the pony wearing the run's look, the coin label, the main item bar
/// with its category buttons, item bars built from a catalog family, the coin dialog and the
/// not-enough-coins notice. A bar is "Name" > "Viewport" (its first child, hidden as it slides) >
/// "Items" (the buttons, siblings of one another); a none button named "0" reads its bar's name
/// three levels up.
/// </summary>
public static class WardrobeKit
{
    public const float BarWidth = 270f;
    public const float BarHeight = 530f;
    private const float Tile = 112f;
    private const float Gap = 12f;
    private const int Columns = 2;
    private const int Rows = 4;

    private static readonly FieldInfo[] LookImages = typeof(BodyPartSelected).GetFields()
        .Where(f => f.FieldType == typeof(Image)).ToArray();

    /// <summary>The wardrobe pieces of one scene that item buttons point at.</summary>
    public sealed record Shared(GameObject Dim, GameObject CoinDialog, GameObject NotEnough, GameObject Sparkles, GameObject? Home, GameObject VideoPanels)
    {
        /// <summary>The effect an applied item shows; the tap sparkles unless a scene gives one at the pony.</summary>
        public GameObject? ItemSparkles { get; init; }
    }

    /// <summary>A one-shot burst of sparkles and hearts at <paramref name="position"/> of <paramref name="parent"/>, replayed each time it is shown.</summary>
    public static GameObject ItemSparkles(Transform parent, Vector2 position)
    {
        var burst = ParticleBuilder.Burst(parent, "Item Sparkles", "particles/sparkle", 16, every: 0.9f, size: 0.45f, speed: 1.6f);
        burst.Looping = false;
        burst.EmissionRate = 0f;
        burst.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        burst.GameObject.AddComponent<HideWhenSpent>();
        burst.GameObject.SetActive(false);
        return burst.GameObject;
    }

    /// <summary>Puts the run's look on <paramref name="rig"/> whenever it shows, and the coin total on <paramref name="coins"/>.</summary>
    public static BodyPartSelected Look(Transform canvas, CharacterRig rig, Text? coins = null, bool onlyCoin = false)
    {
        // The pony the child made comes back at the first scene that dresses her; every change is kept.
        StoredLook.EnsureRestored();
        rig.GameObject.AddComponent<LookKeeper>();
        var look = rig.GameObject.AddComponent<BodyPartSelected>();
        look.Coin = coins;
        look.OnlyCoin = onlyCoin;
        foreach (var field in LookImages)
        {
            field.SetValue(look, rig.Slot(field.Name));
        }
        _ = canvas;
        return look;
    }

    /// <summary>Water drops falling over the pony, stopped until a shower event starts them.</summary>
    public static ParticleSystem ShowerParticles(BodyPartSelected look)
    {
        var drops = ParticleBuilder.Burst(look.Transform, "Shower Drops", "particles/bubble", 16, every: 0.8f, size: 0.3f, speed: 0.6f);
        drops.Transform.LocalPosition = new Vector3(0f, 260f, 0f);
        drops.GravityModifier = 0.6f;
        drops.Radius = 1.6f;
        drops.PlayOnAwake = false;
        look.showerParticles = drops;
        return drops;
    }

    /// <summary>
    /// The coin total in a pill at the top, under the banner strip, a little left of the middle: clear
    /// of the pony's horn and ears, of the home button at the top left and of the item bars' close
    /// buttons at the top right.
    /// </summary>
    public static Text CoinLabel(Transform canvas)
    {
        var pill = UiBuilder.Image(canvas, "Coins", "ui/buttons/pill_lemon", new Vector2(-30f, -82f), new Vector2(200f, 84f), UiAnchor.Top);
        pill.RaycastTarget = false;
        UiBuilder.Image(pill.Transform, "Coin", "ui/icons/coin", new Vector2(-58f, 0f), new Vector2(64f, 64f)).RaycastTarget = false;
        return UiBuilder.Label(pill.Transform, "Total", "0", new Vector2(26f, 0f), new Vector2(110f, 60f), 40f, SceneKit.Ink);
    }

    /// <summary>The dim, the coin dialog, the not-enough notice and a tap sparkle, on an overlay canvas.</summary>
    public static Shared Dialogs(GameObject? home)
    {
        var dialogs = SceneKit.Overlay().Transform;
        var sparkles = ParticleBuilder.Burst(GameObject.CreateUI("Tap Sparkles").Transform, "Sparkles", "particles/sparkle", 14, every: 1f);
        sparkles.Looping = false;
        sparkles.GameObject.AddComponent<HideWhenSpent>();
        sparkles.GameObject.SetActive(false);
        var dim = SceneKit.Dimmer(dialogs);
        var notEnough = SceneKit.Notice(dialogs, "Not Enough Coins", "ui/icons/coin", "notice.coins", dim, voice: Voices.Path("we_need_more_coins"));
        AddSound(notEnough, "sounds/pop");
        // Video items ask through the rewarded-video panels of the scene.
        var videoPanels = VideoPanels.Build(dialogs, dim, mapScene: false).GameObject;
        return new Shared(dim, CoinDialog(dialogs, dim), notEnough, sparkles.GameObject, home, videoPanels);
    }

    /// <summary>The buy dialog: the price, the balance, "Buy" and "Close".</summary>
    private static GameObject CoinDialog(Transform dialogs, GameObject dim)
    {
        var panel = UiBuilder.Image(dialogs, "Coin Dialog", "ui/panels/dialog", new Vector2(0f, 0f), new Vector2(560f, 373f));
        var go = panel.GameObject;
        var sale = go.AddComponent<CoinSalePurchase>();
        go.AddComponent<DialogVeil>().veil = dim;
        AddSound(go, "sounds/chest");
        var price = UiBuilder.Image(panel.Transform, "Price", "ui/badges/coin_badge", new Vector2(0f, 80f), new Vector2(260f, 116f));
        sale.priceLabel = UiBuilder.Label(price.Transform, "Value", "0", new Vector2(38f, 0f), new Vector2(150f, 80f), 52f, SceneKit.Ink);
        var wallet = UiBuilder.Image(panel.Transform, "Balance", "ui/icons/coin", new Vector2(-60f, -22f), new Vector2(56f, 56f));
        wallet.RaycastTarget = false;
        sale.coinMinus = UiBuilder.Label(wallet.Transform, "Value", "0", new Vector2(90f, 0f), new Vector2(140f, 56f), 38f, SceneKit.Ink);
        // Inside the frame: the panel's art ends above its shadow.
        SceneKit.Button(panel.Transform, "Buy", "ui/buttons/ok", new Vector2(0f, -110f), new Vector2(110f, 110f), sale, nameof(CoinSalePurchase.BuyItem));
        SceneKit.Button(panel.Transform, "Close", "ui/buttons/close", new Vector2(240f, 150f), new Vector2(90f, 90f), sale, nameof(CoinSalePurchase.Cross));
        go.SetActive(false);
        return go;
    }

    /// <summary>The main item bar: one category button per item bar, at the right edge.</summary>
    public static GameObject MainBar(Transform canvas, Vector2 position)
    {
        var bar = UiBuilder.Image(canvas, "Main Bar", "ui/panels/item_bar", position, new Vector2(170f, BarHeight), UiAnchor.Right);
        bar.PreserveAspect = false;
        bar.GameObject.AddComponent<BarEntrance>();
        UiBuilder.Group(bar.Transform, "Buttons", Vector2.Zero, new Vector2(170f, BarHeight));
        return bar.GameObject;
    }

    /// <summary>A category button "Open {bar}" on the main bar, opening <paramref name="itemBar"/>.</summary>
    public static UiClicks Category(GameObject mainBar, GameObject itemBar, int index, int count, string colour, Shared shared)
    {
        var buttons = mainBar.Transform.GetChild(0);
        // Up to four categories at full size; more share the bar's height.
        var step = MathF.Min(132f, (BarHeight - 20f) / count);
        var size = step - 8f;
        var y = ((count - 1) / 2f - index) * step;
        var button = GameUi.Button(buttons, "Open " + itemBar.Name, $"ui/buttons/round_{colour}", new Vector2(0f, y), new Vector2(size, size));
        UiBuilder.Image(button.Transform, "Icon", null, Vector2.Zero, new Vector2(size * 0.74f, size * 0.74f)).RaycastTarget = false;
        SceneKit.AddClick(button.GameObject);
        var clicks = button.GameObject.AddComponent<UiClicks>();
        clicks.mainItem = true;
        clicks.path = CategoryPath(itemBar.Name);
        clicks.myImage = itemBar;
        clicks.myParent = mainBar;
        clicks.partical = shared.Sparkles;
        button.OnClick.AddListener(clicks, nameof(UiClicks.MainItemBar));
        return clicks;
    }

    /// <summary>Resource prefix of a category's preview icon ("1)" completes it).</summary>
    public static string CategoryPath(string bar) => $"ui/categories/{bar} (";

    /// <summary>
    /// An item bar for <paramref name="family"/>, hidden, with one button per catalog row calling
    /// <paramref name="tap"/>, and a close button calling <paramref name="close"/>. <paramref name="configure"/>
    /// sets each button's family targets.
    /// </summary>
    public static (GameObject Bar, UiClicks Close) ItemBar(Transform canvas, WardrobeFamily family, Vector2 position,
        string tap, string close, GameObject mainBar, Shared shared, Action<UiClicks>? configure = null, Action<UiClicks>? none = null) =>
        ItemBar<UiClicks>(canvas, family, position, tap, close, mainBar, shared, configure, none);

    /// <summary>
    /// An item bar whose item buttons carry <typeparamref name="TItem"/>; with <paramref name="none"/> a
    /// none button comes first, set up by it.
    /// </summary>
    public static (GameObject Bar, UiClicks Close) ItemBar<TItem>(Transform canvas, WardrobeFamily family, Vector2 position,
        string tap, string close, GameObject mainBar, Shared shared, Action<TItem>? configure, Action<UiClicks>? none)
        where TItem : UiClicks, new()
    {
        var bar = UiBuilder.Image(canvas, family.Bar, "ui/panels/item_bar", position, new Vector2(BarWidth, BarHeight), UiAnchor.Right);
        bar.PreserveAspect = false;
        bar.GameObject.AddComponent<BarEntrance>();
        var viewport = UiBuilder.Group(bar.Transform, "Viewport", Vector2.Zero, new Vector2(BarWidth, BarHeight));
        var tiles = UiBuilder.Group(viewport, "Tiles", Vector2.Zero, new Vector2(BarWidth, BarHeight));
        var items = UiBuilder.Group(viewport, "Items", Vector2.Zero, new Vector2(BarWidth, BarHeight));
        if (none is not null)
        {
            none(NoneButton(items));
        }
        // A family longer than the frame holds turns pages, a row less on each to make room for the arrows.
        var paged = family.Items.Count > Columns * Rows;
        var perPage = paged ? Columns * (Rows - 1) : Columns * Rows;
        var pages = paged ? viewport.GameObject.AddComponent<BarPages>() : null;
        for (var i = 0; i < family.Items.Count; i++)
        {
            var cell = CellPosition(i % perPage);
            var tile = UiBuilder.Image(tiles, $"Tile {i}", "ui/panels/item_slot", cell, new Vector2(Tile, Tile));
            tile.RaycastTarget = false;
            var clicks = ItemButton<TItem>(items, family, family.Items[i], cell, tap, shared);
            configure?.Invoke(clicks);
            pages?.items.Add(clicks.GameObject);
            pages?.tiles.Add(tile.GameObject);
        }
        if (pages is not null)
        {
            pages.perPage = perPage;
            PageArrows(viewport, tiles, pages);
        }
        var closer = GameUi.Button(bar.Transform, "Close", "ui/buttons/close", new Vector2(-BarWidth / 2f - 4f, BarHeight / 2f + 4f), new Vector2(80f, 80f));
        SceneKit.AddClick(closer.GameObject);
        var closeClicks = closer.GameObject.AddComponent<UiClicks>();
        closeClicks.chara = true;
        closeClicks.myParent = bar.GameObject;
        closeClicks.myImage = mainBar;
        closer.OnClick.AddListener(closeClicks, close);
        bar.GameObject.SetActive(false);
        return (bar.GameObject, closeClicks);
    }

    /// <summary>The none button "0", first of its bar's buttons, on the bar's top edge clear of the close button and the top row: it reads the bar's name.</summary>
    private static UiClicks NoneButton(Transform items)
    {
        var button = GameUi.Button(items, "0", "ui/buttons/none", new Vector2(40f, BarHeight / 2f), new Vector2(68f, 68f));
        SceneKit.AddClick(button.GameObject);
        var clicks = button.GameObject.AddComponent<UiClicks>();
        clicks.nullBtn = true;
        clicks.chara = true;
        button.OnClick.AddListener(clicks, nameof(UiClicks.DoItemNone));
        return clicks;
    }

    /// <summary>
    /// The page arrows in the bottom row of a paged bar; the slot pictures' group catches a finger
    /// between the buttons too, so a swipe anywhere on the bar turns the page.
    /// </summary>
    private static void PageArrows(Transform viewport, Transform tiles, BarPages pages)
    {
        tiles.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var row = CellPosition(Columns * (Rows - 1));
        pages.previous = SceneKit.Button(viewport, "Previous Page", "ui/buttons/arrow_left", new Vector2(-(Tile + Gap) / 2f, row.Y), new Vector2(84f, 84f),
            pages, nameof(BarPages.PreviousPage)).GameObject;
        pages.next = SceneKit.Button(viewport, "Next Page", "ui/buttons/arrow_right", new Vector2((Tile + Gap) / 2f, row.Y), new Vector2(84f, 84f),
            pages, nameof(BarPages.NextPage)).GameObject;
    }

    private static Vector2 CellPosition(int i)
    {
        var column = i % Columns;
        var row = i / Columns;
        return new Vector2((column - 0.5f) * (Tile + Gap), BarHeight / 2f - 40f - row * (Tile + Gap) - Tile / 2f);
    }

    /// <summary>One item button of <paramref name="family"/> at <paramref name="cell"/>: its icon, coin and video badges, click and lock.</summary>
    public static TItem ItemButton<TItem>(Transform items, WardrobeFamily family, WardrobeItem item, Vector2 cell, string tap, Shared shared)
        where TItem : UiClicks, new()
    {
        var button = GameUi.Button(items, item.Name, family.Path + item.Name, cell, new Vector2(Tile - 14f, Tile - 14f));
        SceneKit.AddClick(button.GameObject);
        var coinBadge = UiBuilder.Image(button.Transform, "Coin Badge", "ui/badges/coin_badge", new Vector2(0f, -40f), new Vector2(96f, 43f));
        coinBadge.RaycastTarget = false;
        UiBuilder.Label(coinBadge.Transform, "Price", "", new Vector2(14f, 0f), new Vector2(60f, 36f), 24f, SceneKit.Ink).RaycastTarget = false;
        var videoBadge = UiBuilder.Image(button.Transform, "Video Badge", "ui/badges/video_badge", new Vector2(34f, -34f), new Vector2(48f, 48f));
        videoBadge.RaycastTarget = false;
        var clicks = button.GameObject.AddComponent<TItem>();
        clicks.path = family.Path;
        clicks.isLock = item.IsLock;
        clicks.coin = item.Coin;
        clicks.myCoinValue = item.Price;
        clicks.CoinDialog = shared.CoinDialog;
        clicks.notEnoughCoin = shared.NotEnough;
        clicks.commomBg = shared.Dim;
        clicks.homeActive = shared.Home;
        clicks.partical = shared.ItemSparkles ?? shared.Sparkles;
        if (item.Unlock == Unlock.Video)
        {
            VideoCaller(button.GameObject, shared);
        }
        button.OnClick.AddListener(clicks, tap);
        return clicks;
    }

    /// <summary>The rewarded-video caller a video-priced item or selection entry asks through.</summary>
    public static RewardedVideoAdCaller VideoCaller(GameObject item, Shared shared, bool selection = false)
    {
        var caller = item.AddComponent<RewardedVideoAdCaller>();
        caller.GameManager = shared.VideoPanels;
        caller.Selection = selection;
        return caller;
    }

    private static void AddSound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(clip);
    }
}
