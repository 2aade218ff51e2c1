/*
 * Lays out a spa in which one collider over the pony's body serves the shower, towel, dryer and
 * comb, while the leaves are picked one by one. Build makes the tools, then the menu entries that
 * carry them, the bars, the spots and finally the watchers on the bars' frames. BodyCollision is
 * given the four fill images, and the watcher on each frame is given what to hide, what to show
 * and what comes next. The helpers only create and wire objects, so each object must exist before
 * another is handed it.
 */
using System.Numerics;
using PonySalon.Game.Food;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Scenes.Pieces.Spa;

/// <summary>
/// The body-contact spa: pick the leaves with the tweezers, then rub the pony with the shower,
/// the towel, the dryer and the comb, each filling its bar while it is rubbed over the body. Each
/// full bar brings in the next tool; the comb's bar is the last one.
/// </summary>
internal static class SpaContactTasks
{
    // The tweezers' tips reach a little less low than the leaf picker's net.
    private static readonly Vector2[] Leaves = [new(-150f, 125f), new(35f, 160f), new(95f, 35f), new(170f, -60f), new(-40f, -110f)];

    /// <summary>
    /// These places should stay inside the body's collider, which spans x -180 to 220 and y -220 to
    /// 140, because the shower works through that collider and not through the spots.
    /// </summary>
    private static readonly Vector2[] Dirt =
    [
        new(-135f, -15f), new(25f, 5f), new(-60f, 115f), new(0f, -105f),
        new(95f, -85f), new(165f, -130f), new(60f, -170f), new(-25f, -185f),
    ];

    /// <summary>
    /// Pictures only: Group gives them no collider, so moving one changes the look and not where
    /// the towel works.
    /// </summary>
    private static readonly Vector2[] Drops = [new(-100f, 60f), new(40f, 60f), new(-30f, -55f), new(120f, -80f), new(60f, -150f), new(170f, -120f)];

    private static readonly Vector2[] Knots = [new(-170f, 110f), new(-90f, 180f), new(10f, 190f), new(95f, 130f), new(125f, 30f), new(-175f, 30f)];

    /// <summary>
    /// Tools come first because MenuEntry binds the tool itself as the click's argument; bars and
    /// entries come before the watchers that hold them.
    /// </summary>
    public static void Build(SpaStage stage)
    {
        var menu = stage.MenuHandler;
        var panel = stage.Panel("Spa Menu A", 5);
        var tweezer = SpaKit.Tool(stage.Tools, new("tweezer", "spa/tools/tweezer", new(150f, 160f))
        {
            WorkSize = new(60f, 60f),
            WorkOffset = new(0f, 60f),
        });
        // The leaf flag goes with the held leaf prepared in HeldLeaf; the drag's LeafCollector is
        // filled in further down, once the basket exists.
        tweezer.AddComponent<UiObjectDrag>().leaf = true;
        HeldLeaf(tweezer);
        // Object names and tags differ in case ("Towel" and "towel", "dryer" and "Dryer"), so keep
        // both spellings exactly when editing these calls.
        var shower = Rubber(stage, "Shower", "spa/tools/shower", "Shower", "spa/tools/water_jet", new(-6f, -125f), new(150f, 180f), "sounds/shower");
        var towel = Rubber(stage, "Towel", "spa/tools/towel", "towel", "particles/sparkle", new(50f, 50f), new(50f, 50f), null);
        var dryer = Rubber(stage, "dryer", "spa/tools/dryer", "Dryer", "spa/tools/air", new(-150f, 14f), new(180f, 130f), "sounds/dryer");
        var comb = Rubber(stage, "Comb", "spa/tools/comb", "Comb", "particles/sparkle", new(50f, -50f), new(44f, 44f), null);

        var pick = SpaKit.MenuEntry(panel, 0, "mint", "spa/tools/tweezer", SpaStage.EntryAt(0, 5), menu, tweezer, size: SpaStage.EntrySize(5)).GameObject;
        var wash = SpaKit.MenuEntry(panel, 1, "sky", "spa/tools/shower", SpaStage.EntryAt(1, 5), menu, shower, size: SpaStage.EntrySize(5)).GameObject;
        var rub = SpaKit.MenuEntry(panel, 2, "pink", "spa/tools/towel", SpaStage.EntryAt(2, 5), menu, towel, size: SpaStage.EntrySize(5)).GameObject;
        var blow = SpaKit.MenuEntry(panel, 3, "lilac", "spa/tools/dryer", SpaStage.EntryAt(3, 5), menu, dryer, size: SpaStage.EntrySize(5)).GameObject;
        var brush = SpaKit.MenuEntry(panel, 4, "peach", "spa/tools/comb", SpaStage.EntryAt(4, 5), menu, comb, size: SpaStage.EntrySize(5)).GameObject;

        // Bar returns the fill image, whose parent is the hidden frame. Code below takes the image
        // to change or read the amount and goes through Parent to reach the frame.
        var showerBar = SpaKit.Bar(stage.Bars, "Shower Bar", "spa/tools/shower");
        var towelBar = SpaKit.Bar(stage.Bars, "Towel Bar", "spa/tools/towel");
        var dryerBar = SpaKit.Bar(stage.Bars, "Dryer Bar", "spa/tools/dryer");
        var combBar = SpaKit.Bar(stage.Bars, "Comb Bar", "spa/tools/comb");
        // One source is shared by the watchers of the four bars, so it sits under Effects and not
        // on a bar that gets hidden.
        var sparkle = SpaKit.SoundObject(stage.Effects, "Bar Full Sound", "sounds/success");

        var dirt = DirtSpots(stage);
        var basket = Basket(stage, tweezer, pick, wash, showerBar);
        // This closes a loop: the basket needs the tweezers' collider and the tweezers need the
        // basket, so the second link can only be made after both are built.
        tweezer.GetComponent<UiObjectDrag>()!.LeafCollector = basket;
        LeafSpots(stage, tweezer, basket);

        var wetHair = stage.WetHair();
        var drops = Group(stage, "Drops", Drops, "spa/spots/drop", new Vector2(34f, 48f));
        var knots = Group(stage, "Knots", Knots, "spa/spots/tangle", new Vector2(56f, 96f));
        knots.SetActive(false);
        var hearts = SpaKit.Burst(stage.Effects, "End Hearts", "particles/heart", 26, "sounds/success", size: 0.6f);

        // The shower has its own watcher type because it also takes the dirt objects; the towel
        // and dryer bars share FullBar through Full.
        var washed = showerBar.Transform.Parent!.GameObject.AddComponent<fillShowerBar>();
        washed.bar = showerBar;
        washed.nextbar = towelBar.Transform.Parent!.GameObject;
        washed.nextbtn = rub;
        washed.dust = dirt;
        washed.disables = [shower];
        // The wet mane and the drops appear as the wash ends, which gives the towel and then the
        // dryer something to remove.
        washed.enables = [DoneMark(wash), wetHair.GameObject, drops];
        washed.partical_Sound = sparkle;
        Fader(washed.GameObject);

        // The drops go away together with the towel when its bar is full, not one by one, as they
        // have no component of their own.
        Full(towelBar, dryerBar, blow, [towel, drops], [DoneMark(rub)], sparkle);
        // The watcher is kept because the dryer's bar has one more job: the two lists set below
        // pair the dry hair sprite with the image that showed the wet mane. Keep them the same
        // length and order.
        var dried = Full(dryerBar, combBar, brush, [dryer], [DoneMark(blow), knots], sparkle);
        dried.hairs = [Resources.Load<Sprite>("character/default/hair")];
        dried.replace = [wetHair];

        // The last bar has no next frame or entry; it gets the dark backdrop and the dialog
        // instead, along with the hearts to show.
        var finished = combBar.Transform.Parent!.GameObject.AddComponent<FinalBar>();
        finished.bar = combBar;
        finished.disables = [comb, knots];
        finished.enables = [DoneMark(brush), hearts];
        finished.darkBg = stage.Dark;
        finished.homeDialog = stage.Dialog;
        finished.partical_Sound = sparkle;
        Fader(finished.GameObject);

        // The group is centred at (20, -40) and its collider has the same size and no offset, so
        // the rubbing area follows these two vectors. Change the size in both calls together.
        var body = UiBuilder.Group(stage.Spots, "Pony Body", new Vector2(20f, -40f), new Vector2(400f, 360f));
        SpaKit.Collider(body.GameObject, new Vector2(400f, 360f)).IsTrigger = true;
        var contact = body.GameObject.AddComponent<BodyCollision>();
        contact.Showerfill = showerBar;
        contact.Towelfill = towelBar;
        contact.Dryerfill = dryerBar;
        contact.Cumbfill = combBar;
        // These are the images of the same objects given to fillShowerBar, in the same order.
        // GetComponent runs here, while the spots are sure to exist.
        contact.dust = [.. dirt.Select(d => d!.GetComponent<Image>())];
        contact.towel = SpaKit.SoundObject(body, "Towel Sound", "sounds/towel", loop: true);
        contact.brush = SpaKit.SoundObject(body, "Brush Sound", "sounds/comb", loop: true);
        // The body sits under the tools but over nothing a finger should press.
        body.SetAsFirstSibling();

        // The tweezers' entry is named as the first because picking leaves opens the chain;
        // MenuEntry leaves these entries deaf to taps.
        stage.Canvas.GameObject.AddComponent<SpaScript>().First = pick.GetComponent<Button>();
    }

    /// <summary>A tool rubbed over the body: it follows the finger and springs back to where its menu entry put it.</summary>
    private static GameObject Rubber(SpaStage stage, string name, string sprite, string tag, string effect, Vector2 effectAt, Vector2 effectSize,
        string? sound)
    {
        // The work area is 0.7 of the picture: 160 * 0.7 gives a square of 112 pixels.
        var size = new Vector2(160f, 160f);
        var tool = SpaKit.Tool(stage.Tools, new(name, sprite, size)
        {
            WorkSize = size * 0.7f,
            Effect = new(effect, effectAt, effectSize),
            Tag = tag,
        });
        // The pony's body gets only a trigger collider, so the tool brings the rigid body that
        // Unity-style trigger contacts need. Kinematic keeps gravity and collisions from moving
        // it.
        tool.AddComponent<Rigidbody2D>().IsKinematic = true;
        // The towel and comb pass null because their rubbing loops belong to BodyCollision.
        if (sound is not null)
        {
            SpaKit.Sound(tool, sound, loop: true);
        }
        var drag = tool.AddComponent<NewDrag>();
        drag.partical = true;
        // The menu's slide targets: the dryer and the comb ride higher than the others.
        drag.toposition = name is "dryer" or "Comb" ? new Vector3(304f, 264f, 0f) : new Vector3(304f, 120f, 0f);
        return tool;
    }

    /// <summary>
    /// Reuses child 0, which SpaKit.Tool made as a visible shine, as the leaf between the tips. It
    /// must be hidden here or the tweezers would arrive already holding one.
    /// </summary>
    private static void HeldLeaf(GameObject tweezer)
    {
        var held = tweezer.Transform.GetChild(0).GameObject;
        held.GetComponent<Image>()!.Sprite = Resources.Load<Sprite>("spa/spots/leaf");
        held.RectTransform!.SizeDelta = new Vector2(56f, 50f);
        held.Transform.LocalPosition = new Vector3(0f, 66f, 0f);
        held.SetActive(false);
    }

    /// <summary>
    /// Child 1 is right only for entries built without doneFirst, where the icon is added before
    /// the mark.
    /// </summary>
    private static GameObject DoneMark(GameObject entry) => entry.Transform.GetChild(1).GameObject;

    /// <summary>
    /// Adds a CanvasGroup only when the frame has none, so a repeated call changes nothing.
    /// </summary>
    private static void Fader(GameObject frame)
    {
        if (frame.GetComponent<CanvasGroup>() is null)
        {
            frame.AddComponent<CanvasGroup>();
        }
    }

    /// <summary>
    /// Takes fill images for both bars but puts the watcher on the first one's frame and passes on
    /// the second one's frame, since the frame is what is hidden and shown.
    /// </summary>
    private static FullBar Full(Image bar, Image next, GameObject nextButton, GameObject?[] disables, GameObject?[] enables, AudioSource sound)
    {
        var frame = bar.Transform.Parent!.GameObject;
        Fader(frame);
        var watcher = frame.AddComponent<FullBar>();
        watcher.bar = bar;
        watcher.nextbar = next.Transform.Parent!.GameObject;
        watcher.nextbtn = nextButton;
        watcher.disables = disables;
        watcher.enables = enables;
        watcher.partical_Sound = sound;
        return watcher;
    }

    /// <summary>
    /// Builds the dirt without a tool collider or bar on each spot; the returned array feeds both
    /// the shower's watcher and BodyCollision. The sprites cycle through three, so spots 0 to 7 use
    /// 0, 1, 2, 0, 1, 2, 0, 1.
    /// </summary>
    private static GameObject?[] DirtSpots(SpaStage stage)
    {
        var spots = new GameObject?[Dirt.Length];
        for (var i = 0; i < Dirt.Length; i++)
        {
            var spot = SpaKit.Spot(stage.Spots, $"Dirt {i}", $"spa/spots/dirt_{i % 3}", Dirt[i], new Vector2(72f, 66f));
            var wash = spot.GameObject.AddComponent<BoundWithShower>();
            wash.totalTask = BoundWithShower.SpotsToFinish;
            spots[i] = spot.GameObject;
        }
        return spots;
    }

    /// <summary>
    /// The leaf count sets how many hidden leaves the basket holds, so it follows the Leaves array
    /// by itself.
    /// </summary>
    private static GameObject Basket(SpaStage stage, GameObject tweezer, GameObject pick, GameObject wash, Image showerBar)
    {
        var basket = SpaKit.LeafBasket(stage.Spots, Leaves.Length);
        var collector = basket.GameObject.AddComponent<LeafCollector>();
        collector.myBounder = tweezer.GetComponent<Collider2D>();
        // Full, the basket brings up the shower's bar and the shower.
        collector.myWorkDone = showerBar.Transform.Parent!.GameObject;
        collector.myPannel = pick;
        collector.next = wash;
        collector.partical_sound = SpaKit.SoundObject(stage.Effects, "Basket Full Sound", "sounds/success");
        basket.GameObject.SetActive(false);
        return basket.GameObject;
    }

    private static void LeafSpots(SpaStage stage, GameObject tweezer, GameObject basket)
    {
        var picker = tweezer.GetComponent<Collider2D>();
        for (var i = 0; i < Leaves.Length; i++)
        {
            var glow = SpaKit.Spot(stage.Spots, $"Leaf {i}", "spa/spots/leaf_glow", Leaves[i], new Vector2(110f, 110f));
            // Turns off only the glow's own image; the object stays active, so the leaf under it
            // is still drawn and the collider still works.
            glow.Enabled = false;
            SpaKit.Picture(glow.Transform, "Leaf", "spa/spots/leaf", Vector2.Zero, new Vector2(70f, 62f)).Transform.LocalRotation = i * 40f;
            SpaKit.Sound(glow.GameObject, "sounds/leaf");
            var spot = glow.GameObject.AddComponent<BoundWithShower>();
            spot.leaf = true;
            spot.myBounder = picker;
            spot.LeafCollector = basket;
        }
    }

    /// <summary>
    /// The parent is centred and full screen, so child positions read as canvas positions. It is
    /// returned hidden, ready for a watcher's enables list.
    /// </summary>
    private static GameObject Group(SpaStage stage, string name, Vector2[] at, string sprite, Vector2 size)
    {
        var group = UiBuilder.Group(stage.Spots, name, Vector2.Zero, SceneKit.FullScreen);
        for (var i = 0; i < at.Length; i++)
        {
            SpaKit.Picture(group, $"{name} {i}", sprite, at[i], size);
        }
        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
