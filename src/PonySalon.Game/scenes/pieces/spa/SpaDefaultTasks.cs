/*
 * Lays out the full spa, in which each spot on the pony carries its own component and is worked by
 * a particular tool's collider. Build first makes the tools, menu and bars, which the later steps
 * look up for colliders, entries and fill images. The helper methods then create the spots task by
 * task and give each one its tool, its bar, the entry it completes and what follows. Some groups
 * stay hidden until an earlier task shows them, so the wet look is built before the foam that
 * reveals it, and the tangles before the dryer's locks. Play itself runs in the attached
 * components.
 */
using System.Numerics;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Scenes.Pieces.Spa;

/// <summary>
/// The spa as it ships: shower the dirt off, pick the leaves into the basket, soap with the sponge,
/// rinse with the shower, towel the drops away, blow the mane dry, comb out the tangles. The comb
/// ends the spa. Side menu: panel A (leaf picker, shower, sponge: the shower's entry must be its
/// child 1), then panel B (shower, towel, dryer, comb: each task clicks the next by index).
/// </summary>
internal static class SpaDefaultTasks
{
    /// <summary>
    /// The number of spots that finishes the task comes from BoundWithShower.SpotsToFinish and not
    /// from this array, so check that constant when adding or removing a place.
    /// </summary>
    private static readonly Vector2[] Dirt =
    [
        new(-135f, -15f), new(25f, 5f), new(-60f, 115f), new(0f, -105f),
        new(95f, -85f), new(165f, -130f), new(60f, -170f), new(-25f, -185f),
    ];

    /// <summary>
    /// The length also sets how many hidden leaves the basket is built with.
    /// </summary>
    private static readonly Vector2[] Leaves = [new(-150f, 125f), new(35f, 160f), new(95f, 35f), new(170f, -60f), new(-45f, -140f)];

    /// <summary>
    /// Eleven places, while the finishing count is WetHair.DropsToFinish; look at both before
    /// changing either.
    /// </summary>
    private static readonly Vector2[] Drops =
    [
        new(-150f, -55f), new(-100f, 60f), new(40f, 60f), new(-30f, -55f), new(40f, -125f), new(120f, -80f),
        new(185f, -115f), new(100f, -160f), new(-85f, -115f), new(0f, 125f), new(150f, -20f),
    ];

    // All on the mane a child sees: the fall down her neck lies left of the wing, the curl by her cheek right of the sky.
    private static readonly Vector2[] Locks =
    [
        new(-170f, 110f), new(-120f, 140f), new(-62f, 156f), new(0f, 158f), new(58f, 140f), new(100f, 108f),
        new(66f, 62f), new(64f, 2f), new(48f, -58f), new(-148f, 70f), new(-140f, 22f), new(35f, 118f),
    ];

    /// <summary>
    /// The order of calls matters: every argument passed below is an object made by an earlier
    /// line.
    /// </summary>
    public static void Build(SpaStage stage)
    {
        var tools = new DefaultTools(stage);
        var menu = new DefaultMenu(stage, tools);
        var bars = new DefaultBars(stage);

        // The bursts start hidden and are passed to the spots as objects to show: clean for the
        // dirt, cheer and splash for the foam, dried for the drops, hearts for the tangles.
        var clean = SpaKit.Burst(stage.Effects, "Clean Sparkles", "particles/sparkle", 18, "sounds/sparkle");
        var cheer = SpaKit.Burst(stage.Effects, "Cheer Stars", "particles/star", 20, "sounds/success");
        var splash = SpaKit.Burst(stage.Effects, "Splash Bubbles", "particles/bubble", 16, "sounds/pop");
        var dried = SpaKit.Burst(stage.Effects, "Dry Sparkles", "particles/sparkle", 18, "sounds/sparkle");
        var hearts = SpaKit.Burst(stage.Effects, "End Hearts", "particles/heart", 26, "sounds/success", size: 0.6f);
        var taskSound = SpaKit.SoundObject(stage.Effects, "Task Done Sound", "sounds/success");

        DirtSpots(stage, tools, menu, bars, clean, taskSound);
        var basket = LeafBasket(stage, tools, menu);
        LeafSpots(stage, tools, basket);
        // The picker and the basket refer to each other. The basket takes the picker's collider
        // when it is built, so the link back has to wait until here.
        tools.LeafPicker.GetComponent<UiObjectDrag>()!.LeafCollector = basket.GameObject;

        // The wet image goes to the foam, which reveals it, and the look transform becomes the
        // parent of the drops and dry locks, so this has to come before all three.
        var (wet, wetLook) = WetLook(stage, tools);
        FoamSpots(stage, tools, menu, bars, cheer, splash, wet);
        DropSpots(wetLook, tools, menu, bars, dried);
        // Built before the dryer's locks because each lock is handed this hidden group as the
        // thing that follows drying.
        var tangles = Tangles(stage, tools, menu, bars, hearts);
        DryerLocks(wetLook, tools, menu, bars, tangles);

        // The shower's entry starts the spa. It is not a raycast target, so a finger cannot press
        // it and SpaScript is given its button instead.
        stage.Canvas.GameObject.AddComponent<SpaScript>().First = menu.Shower.GetComponent<Button>();
    }

    /// <summary>
    /// Each property is set once by its initialiser, in the order written, so each read returns the
    /// same tool. Turning one into an expression body would build a new tool at every read. The
    /// order also sets the tools' order under their parent.
    /// </summary>
    private sealed class DefaultTools(SpaStage stage)
    {
        /// <summary>
        /// The work area lies in the water and not on the shower head: centred at y -105 with
        /// height 120, it covers y -165 to -45, within the jet drawn from y -215 to -35.
        /// </summary>
        public GameObject Shower { get; } = Drag(SpaKit.Tool(stage.Tools, new("Shower", "spa/tools/shower", new(160f, 160f))
        {
            WorkSize = new(130f, 120f),
            WorkOffset = new(-6f, -105f),
            Effect = new("spa/tools/water_jet", new(-6f, -125f), new(150f, 180f)),
        }), "sounds/shower", loop: true);

        /// <summary>
        /// Has no working effect, so SpaKit.Tool adds an empty child 1 and the child positions stay
        /// the same as on the other tools.
        /// </summary>
        public GameObject LeafPicker { get; } = Drag(SpaKit.Tool(stage.Tools, new("Leaf Picker", "spa/tools/leaf_picker", new(160f, 160f))
        {
            WorkSize = new(84f, 76f),
            WorkOffset = new(-16f, 18f),
        }), "sounds/leaf", leaf: true);

        public GameObject Sponge { get; } = Drag(SpaKit.Tool(stage.Tools, new("sponge", "spa/tools/sponge", new(160f, 160f))
        {
            WorkSize = new(130f, 96f),
            WorkOffset = new(0f, -2f),
            Effect = new("particles/bubble", new(40f, 40f), new(60f, 60f)),
        }), "sounds/sponge");

        /// <summary>
        /// No sound here: DropSpots puts the rubbing sound on the towel's child 0.
        /// </summary>
        public GameObject Towel { get; } = Drag(SpaKit.Tool(stage.Tools, new("Towel", "spa/tools/towel", new(160f, 160f))
        {
            WorkSize = new(124f, 124f),
            WorkOffset = new(0f, -2f),
            Effect = new("particles/sparkle", new(50f, 50f), new(50f, 50f)),
        }), null);

        /// <summary>
        /// Works to the left of its picture: the area is centred at x -150 with width 160, so it
        /// covers x -230 to -70, matching the drawn air. Move the offset and the effect together.
        /// </summary>
        public GameObject Dryer { get; } = Drag(SpaKit.Tool(stage.Tools, new("dryer", "spa/tools/dryer", new(160f, 170f))
        {
            WorkSize = new(160f, 120f),
            WorkOffset = new(-150f, 14f),
            Effect = new("spa/tools/air", new(-150f, 14f), new(180f, 130f)),
        }), "sounds/dryer", loop: true, dryer: true);

        /// <summary>
        /// Silent itself, because each knot made in Tangles has its own combing sound.
        /// </summary>
        public GameObject Comb { get; } = Drag(SpaKit.Tool(stage.Tools, new("Comb", "spa/tools/comb", new(160f, 150f))
        {
            WorkSize = new(124f, 84f),
            WorkOffset = new(0f, -28f),
            Effect = new("particles/sparkle", new(50f, -50f), new(44f, 44f)),
        }), null);

        /// <summary>
        /// Finishes a tool from SpaKit.Tool by adding the optional sound and the drag component,
        /// then returns the same object so it can be used inside an initialiser.
        /// </summary>
        private static GameObject Drag(GameObject tool, string? sound, bool loop = false, bool leaf = false, bool dryer = false)
        {
            if (sound is not null)
            {
                SpaKit.Sound(tool, sound, loop);
            }
            var drag = tool.AddComponent<UiObjectDrag>();
            drag.leaf = leaf;
            drag.dryer = dryer;
            if (leaf)
            {
                // The leaf the picker holds is its child 0.
                var held = tool.Transform.GetChild(0).GameObject;
                held.GetComponent<Image>()!.Sprite = Resources.Load<Sprite>("spa/spots/leaf");
                held.RectTransform!.SizeDelta = new Vector2(60f, 54f);
                held.Transform.LocalPosition = new Vector3(-16f, 22f, 0f);
                // The child was created visible as the tool's shine, so without this the picker
                // would come in with a leaf already in it.
                held.SetActive(false);
            }
            return tool;
        }
    }

    /// <summary>
    /// Builds both side panels and keeps the entries that the spots later mark as done or bring in.
    /// It needs finished tools, because each entry's click passes its tool along.
    /// </summary>
    private sealed class DefaultMenu
    {
        public DefaultMenu(SpaStage stage, DefaultTools tools)
        {
            var menu = stage.MenuHandler;
            PanelA = stage.Panel("Spa Menu A", 3);
            // Child order matters (the shower's entry is child 1); the layout is top to bottom by task.
            LeafPicker = SpaKit.MenuEntry(PanelA, 1, "mint", "spa/tools/leaf_picker", SpaStage.EntryAt(1, 3), menu, tools.LeafPicker, size: SpaStage.EntrySize(3)).GameObject;
            // Created second, so it is child 1, yet it takes slot 0 at the top. The number 0 only
            // goes into the object's name.
            Shower = SpaKit.MenuEntry(PanelA, 0, "sky", "spa/tools/shower", SpaStage.EntryAt(0, 3), menu, tools.Shower, size: SpaStage.EntrySize(3)).GameObject;
            Sponge = SpaKit.MenuEntry(PanelA, 2, "lemon", "spa/tools/sponge", SpaStage.EntryAt(2, 3), menu, tools.Sponge, size: SpaStage.EntrySize(3)).GameObject;

            // Names go on from panel A, so numbers run from 3 to 6 while the slots start again at
            // 0: the entry numbered 5 stands in slot 2.
            PanelB = stage.Panel("Spa Menu B", 4);
            // Shares the shower tool with panel A. It is the one entry that takes taps, and for
            // that it also gets the bobbing pointer.
            Rinse = SpaKit.MenuEntry(PanelB, 3, "sky", "spa/tools/shower", SpaStage.EntryAt(0, 4), menu, tools.Shower, pressable: true, size: SpaStage.EntrySize(4)).GameObject;
            Towel = SpaKit.MenuEntry(PanelB, 4, "pink", "spa/tools/towel", SpaStage.EntryAt(1, 4), menu, tools.Towel, size: SpaStage.EntrySize(4)).GameObject;
            Dryer = SpaKit.MenuEntry(PanelB, 5, "lilac", "spa/tools/dryer", SpaStage.EntryAt(2, 4), menu, tools.Dryer, size: SpaStage.EntrySize(4)).GameObject;
            // With doneFirst the done mark is child 0 and the icon child 1, the reverse of the
            // other entries. Code that finds the mark by index must allow for this.
            Comb = SpaKit.MenuEntry(PanelB, 6, "peach", "spa/tools/comb", SpaStage.EntryAt(3, 4), menu, tools.Comb, doneFirst: true, size: SpaStage.EntrySize(4)).GameObject;
            // Stays hidden until the foam task brings it in; FoamSpots passes it to each spot as
            // next.
            PanelB.GameObject.SetActive(false);
        }

        public Transform PanelA { get; }
        public Transform PanelB { get; }
        public GameObject Shower { get; }
        public GameObject LeafPicker { get; }
        public GameObject Sponge { get; }
        public GameObject Rinse { get; }
        public GameObject Towel { get; }
        public GameObject Dryer { get; }
        public GameObject Comb { get; }
    }

    /// <summary>
    /// Keeps the object of each fill image, not the frame. The frame is its parent and starts
    /// hidden, so showing a bar means going up one level.
    /// </summary>
    private sealed class DefaultBars(SpaStage stage)
    {
        public GameObject Shower { get; } = WithFill(SpaKit.Bar(stage.Bars, "Shower Bar", "spa/tools/shower"));
        public GameObject Soap { get; } = SpaKit.Bar(stage.Bars, "Soap Bar", "spa/tools/sponge").GameObject;
        public GameObject Rinse { get; } = SpaKit.Bar(stage.Bars, "Rinse Bar", "spa/tools/shower").GameObject;
        public GameObject Drops { get; } = SpaKit.Bar(stage.Bars, "Drops Bar", "spa/tools/towel").GameObject;
        public GameObject Dryer { get; } = SpaKit.Bar(stage.Bars, "Dryer Bar", "spa/tools/dryer").GameObject;
        public GameObject Comb { get; } = SpaKit.Bar(stage.Bars, "Comb Bar", "spa/tools/comb").GameObject;

        /// <summary>
        /// Puts the extra component on the fill's own object, beside the image it belongs to.
        /// </summary>
        private static GameObject WithFill(Image bar)
        {
            bar.GameObject.AddComponent<ShowerBarFill>();
            return bar.GameObject;
        }
    }

    private static void DirtSpots(SpaStage stage, DefaultTools tools, DefaultMenu menu, DefaultBars bars, GameObject clean, AudioSource done)
    {
        var shower = tools.Shower.GetComponent<Collider2D>();
        for (var i = 0; i < Dirt.Length; i++)
        {
            var spot = SpaKit.Spot(stage.Spots, $"Dirt {i}", $"spa/spots/dirt_{i % 3}", Dirt[i], new Vector2(72f, 66f));
            var wash = spot.GameObject.AddComponent<BoundWithShower>();
            wash.totalTask = BoundWithShower.SpotsToFinish;
            wash.myBounder = shower;
            wash.taskComplitionBar = bars.Shower;
            // Despite the field's name, this is the leaf picker's menu entry, the task after the
            // dirt. On the leaf spots the same field holds the real basket.
            wash.LeafCollector = menu.LeafPicker;
            wash.dewDrops = clean;
            wash.partical_sound = done;
        }
    }

    private static LeafCollector LeafBasket(SpaStage stage, DefaultTools tools, DefaultMenu menu)
    {
        var basket = SpaKit.LeafBasket(stage.Spots, Leaves.Length);
        var full = SpaKit.Burst(stage.Effects, "Basket Sparkles", "particles/sparkle", 16, null);
        // The burst hangs under Effects and does not move with the basket, so it is placed at the
        // basket's on-screen position and not at its start, x -1200.
        full.Transform.LocalPosition = new Vector3(UiObjectDrag.BasketOutX, SpaKit.BasketY, 0f);
        var collector = basket.GameObject.AddComponent<LeafCollector>();
        collector.myBounder = tools.LeafPicker.GetComponent<Collider2D>();
        // The field gets the sparkle burst as the thing to show when full, while the finished
        // entry and the next one go in the two fields below.
        collector.myWorkDone = full;
        collector.myPannel = menu.LeafPicker;
        collector.next = menu.Sponge;
        collector.partical_sound = SpaKit.SoundObject(stage.Effects, "Basket Full Sound", "sounds/success");
        // Hidden last; the picker's drag, which is handed this object in Build, holds it for
        // later.
        basket.GameObject.SetActive(false);
        return collector;
    }

    private static void LeafSpots(SpaStage stage, DefaultTools tools, LeafCollector basket)
    {
        var picker = tools.LeafPicker.GetComponent<Collider2D>();
        for (var i = 0; i < Leaves.Length; i++)
        {
            // The spot's own image is the glow that pulses once the picker is in play; child 0 is the leaf.
            var glow = SpaKit.Spot(stage.Spots, $"Leaf {i}", "spa/spots/leaf_glow", Leaves[i], new Vector2(110f, 110f));
            glow.Enabled = false;
            var leaf = SpaKit.Picture(glow.Transform, "Leaf", "spa/spots/leaf", Vector2.Zero, new Vector2(70f, 62f));
            // Turns each leaf by 40 degrees more than the last, 0 to 160, so that the same sprite
            // does not look repeated.
            leaf.Transform.LocalRotation = i * 40f;
            SpaKit.Sound(glow.GameObject, "sounds/leaf");
            var spot = glow.GameObject.AddComponent<BoundWithShower>();
            // The same component also runs the dirt; this flag selects the leaf behaviour, which
            // is why no bar or task count is set here.
            spot.leaf = true;
            spot.myBounder = picker;
            spot.LeafCollector = basket.GameObject;
        }
    }

    /// <summary>The soaked mane (dried by the dryer) and, shown with it after the rinse, the drops and wet locks.</summary>
    private static (Image Hair, Transform Look) WetLook(SpaStage stage, DefaultTools tools)
    {
        var look = UiBuilder.Group(stage.Spots, "Wet Look", Vector2.Zero, SceneKit.FullScreen);
        // Hidden at the start, which also hides the drops and locks added under it later.
        look.GameObject.SetActive(false);
        var wet = stage.WetHair();
        var hair = wet.GameObject.AddComponent<WetHair>();
        // WetHair has two roles: wet marks the soaked mane worked by the dryer, and dew, set in
        // DropSpots, marks a drop worked by the towel.
        hair.wet = true;
        hair.myBounder = tools.Dryer.GetComponent<Collider2D>();
        // Links the look to the wet image, so the foam needs to reveal only that image for the
        // drops and locks to come with it.
        wet.GameObject.AddComponent<Core.ShowWith>().companion = look.GameObject;
        return (wet, look);
    }

    /// <summary>
    /// Each spot serves two tasks. The plain fields belong to soaping with the sponge, and those
    /// ending in 1 to rinsing with the shower, so keep tool, entry and bar matched within each set.
    /// </summary>
    private static void FoamSpots(SpaStage stage, DefaultTools tools, DefaultMenu menu, DefaultBars bars, GameObject cheer, GameObject splash, Image wet)
    {
        var foam = UiBuilder.Group(stage.Spots, "Foam", Vector2.Zero, SceneKit.FullScreen);
        // One sound for the whole group, shared by the spots so that rubbing over many does not
        // need a source on each.
        var scrub = SpaKit.SoundObject(foam, "Sponge Sound", "sounds/sponge");
        var done = SpaKit.SoundObject(foam, "Foam Done Sound", "sounds/success");
        var spots = SpaStage.FoamSpots();
        for (var i = 0; i < spots.Count; i++)
        {
            // Starts fully transparent but active, so its collider can meet the sponge before any
            // foam is seen.
            var image = SpaKit.Spot(foam, $"Foam {i}", "spa/spots/foam", spots[i], new Vector2(64f, 60f), alpha: 0f);
            var spot = image.GameObject.AddComponent<FormAppear>();
            spot.totalTask = FormAppear.SpotsPerPhase;
            spot.myBounder = tools.Sponge.GetComponent<Collider2D>();
            spot.myBounder1 = tools.Shower.GetComponent<Collider2D>();
            spot.next = menu.PanelB.GameObject;
            spot.myWorkDone = menu.Sponge;
            spot.myWorkDone1 = menu.Rinse;
            spot.ParticalsPlay = cheer;
            spot.dewParticle = splash;
            spot.taskComplitionBar = bars.Soap;
            spot.taskComplitionBar1 = bars.Rinse;
            spot.spounch = scrub;
            spot.partical_Sound = done;
            // Points at the wet mane, which brings the drops and locks along through ShowWith.
            spot.dewAppear = wet.GameObject;
        }
    }

    private static void DropSpots(Transform wetLook, DefaultTools tools, DefaultMenu menu, DefaultBars bars, GameObject dried)
    {
        // Placed under the wet look, so the drops stay hidden until the rinse has shown it.
        var group = UiBuilder.Group(wetLook, "Drops", Vector2.Zero, SceneKit.FullScreen);
        var towel = tools.Towel.GetComponent<Collider2D>();
        // The towel's child 0 carries its rubbing sound, which each touched drop plays.
        SpaKit.Sound(tools.Towel.Transform.GetChild(0).GameObject, "sounds/towel");
        var done = SpaKit.SoundObject(group, "Drops Done Sound", "sounds/success");
        for (var i = 0; i < Drops.Length; i++)
        {
            var image = SpaKit.Spot(group, $"Drop {i}", "spa/spots/drop", Drops[i], new Vector2(100f, 140f));
            // The scale shrinks picture and collider alike: 100 by 140 is drawn at 40 by 56, and
            // the collider, 0.8 of the size, comes to 32 by 44.8.
            image.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            var drop = image.GameObject.AddComponent<WetHair>();
            drop.dew = true;
            drop.totalTask = WetHair.DropsToFinish;
            drop.myBounder = towel;
            drop.myWorkDone = menu.Towel;
            // Each drop is given the group that holds them all, not a group of its own.
            drop.dewDrops = group.GameObject;
            drop.PlayParticles = dried;
            drop.DewComplitionTaskBar = bars.Drops;
            drop.partical_sound = done;
        }
    }

    private static GameObject Tangles(SpaStage stage, DefaultTools tools, DefaultMenu menu, DefaultBars bars, GameObject hearts)
    {
        var group = UiBuilder.Group(stage.Spots, "Tangles", Vector2.Zero, SceneKit.FullScreen);
        var comb = tools.Comb.GetComponent<Collider2D>();
        for (var i = 0; i < Locks.Length; i++)
        {
            // Knots reuse the lock places, shifted by (6, -8): the first goes from (-170, 110) to
            // (-164, 102). The holder lets the knot and its hint be siblings, so changes to the
            // knot's object do not carry over to the hint.
            var holder = UiBuilder.Group(group, $"Tangle {i}", Locks[i] + new Vector2(6f, -8f), new Vector2(70f, 110f));
            var image = SpaKit.Spot(holder, "Knot", "spa/spots/tangle", Vector2.Zero, new Vector2(56f, 96f));
            SpaKit.Sound(image.GameObject, "sounds/comb");
            SpaKit.Hint(holder, Vector2.Zero, 90f);
            var tangle = image.GameObject.AddComponent<CombHair>();
            tangle.myBounder = comb;
            tangle.myWorkDone = menu.Comb;
            tangle.particals = hearts;
            // The dialog and the dark backdrop are passed only to this task, because combing ends
            // the spa.
            tangle.homeDialog = stage.Dialog;
            tangle.taskComplitionBar = bars.Comb;
            tangle.darkBg = stage.Dark;
        }
        // Stays hidden until drying is done, so the comb's knots are not on show during earlier
        // tasks.
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static void DryerLocks(Transform wetLook, DefaultTools tools, DefaultMenu menu, DefaultBars bars, GameObject tangles)
    {
        // Created after the drops under the same parent, so the locks are drawn above them.
        var group = UiBuilder.Group(wetLook, "Locks", Vector2.Zero, SceneKit.FullScreen);
        var dryer = tools.Dryer.GetComponent<Collider2D>();
        var sparkle = Resources.Load<Sprite>("particles/sparkle");
        for (var i = 0; i < Locks.Length; i++)
        {
            // The fluffy dry lock fades in; the drip on it (child 0) turns into a sparkle; child 1 is the hint.
            var image = SpaKit.Spot(group, $"Lock {i}", "spa/spots/lock_dry", Locks[i], new Vector2(56f, 96f), alpha: 0f);
            // The drip must be added before the hint, as the two are told apart by child index.
            SpaKit.Picture(image.Transform, "Drip", "spa/spots/drop", new Vector2(4f, -40f), new Vector2(22f, 30f));
            SpaKit.Hint(image.Transform, Vector2.Zero, 80f);
            var strand = image.GameObject.AddComponent<HairDryer>();
            // The count is a constant of HairDryer, while the number of locks built is the length
            // of Locks, twelve here; keep the two in step.
            strand.totalTask = HairDryer.StrandsToFinish;
            // HairDryer takes its tool in myBounder1, where the other single-tool spots use
            // myBounder.
            strand.myBounder1 = dryer;
            strand.myWorkDone = menu.Dryer;
            // Holds the tangles group, the next thing to appear, and not drops as the name
            // suggests.
            strand.dewDrops = tangles;
            strand.HairDryComplitionTaskBar = bars.Dryer;
            strand.hair = sparkle;
        }
    }
}
