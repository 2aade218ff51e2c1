using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes;

/// <summary>
/// "08 Food": the pony at the left, blinking, and the catalog's foods on two plates rows at the
/// right ("Food 0" upwards). A food dragged to the "Mouth" vanishes, the pony chews, hearts pop.
/// </summary>
[BoardScene(SceneNames.Food)]
internal static class FoodScene
{
    private static readonly Vector2 PonyAt = new(-250f, -40f);
    private const float PonyScale = 0.86f;
    private const float ChewSeconds = 1.5f;

    public static void Build(Board board)
    {
        var canvas = SceneKit.Stage(board.Background).Transform;
        var rig = CharacterRig.Build(canvas, PonyAt, PonyScale);
        WardrobeKit.Look(canvas, rig, WardrobeKit.CoinLabel(canvas));
        var life = PonyKit.Alive(rig, blinks: false);
        // The activity's home button: leaving the table marks the food board as played.
        SceneKit.ActivityHome(canvas, null, null);
        SoundKit.SceneSound(canvas, board.Scene);
        // The decoration stands at the pony's side, above the sound switch.
        PartyBar.Build(canvas, PonyAt + new Vector2(-255f, -10f), rig.Transform);

        var voice = GameObject.CreateUI("Voice", canvas).AddComponent<WardrobeVoice>();
        voice.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        voice.lines = [.. new[] { "yummy", "thank_you", "i_love_it" }
            .Select(n => Resources.Load<AudioClip>(Voices.Path(n))).OfType<AudioClip>()];

        var foods = Foods.All.Select((food, i) => FoodItem(canvas, food, i)).ToList();
        var mouth = Mouth(rig);
        var eating = mouth.AddComponent<Eating>();
        eating.foods = foods;
        eating.blinking = Blinking(rig);
        var hearts = ParticleBuilder.Burst(mouth.Transform, "Hearts", "particles/heart", 10, every: 1f, size: 0.5f);
        hearts.Looping = false;
        hearts.GameObject.SetActive(false);
        eating.particalAfterEat = hearts.GameObject;
        eating.plates = Plates(canvas, rig, life, foods);
        LoadingOverlay.Add();
    }

    /// <summary>What happens when the table is empty: hearts rise over the pony, it hops and cheers, the plates fill with a pop.</summary>
    private static Plates Plates(Transform canvas, CharacterRig rig, PonyLife life, List<Collider2D> foods)
    {
        var table = GameObject.CreateUI("Plates", canvas);
        var plates = table.AddComponent<Plates>();
        plates.foods = [.. foods.Select(f => f.GameObject)];
        plates.pony = life;
        var cheer = table.AddComponent<AudioSource>();
        cheer.PlayOnAwake = false;
        cheer.Clip = Resources.Load<AudioClip>("sounds/success");
        var pop = GameObject.CreateUI("Pop", table.Transform);
        var popSound = pop.AddComponent<AudioSource>();
        popSound.PlayOnAwake = false;
        popSound.Clip = Resources.Load<AudioClip>("sounds/pop");
        plates.pop = pop;
        var hearts = ParticleBuilder.Burst(rig.Transform, "Feast Hearts", "particles/heart", 24, every: 1.6f, size: 0.7f, speed: 2.2f);
        hearts.Looping = false;
        // They float up, over the pony's head.
        hearts.GravityModifier = -0.5f;
        hearts.GameObject.SetActive(false);
        plates.cheer = hearts.GameObject;
        return plates;
    }

    private static Collider2D FoodItem(Transform canvas, Foods.Food food, int index)
    {
        // Four foods to a row, rows going down: index 5 gives column 1, row 1, so its spot is
        // (288, -150).
        var column = index % 4;
        var row = index / 4;
        var spot = new Vector2(150f + column * 138f, 30f - row * 180f);
        UiBuilder.Image(canvas, $"Plate {index}", "food/plate", spot + new Vector2(0f, -38f), new Vector2(140f, 56f)).RaycastTarget = false;
        var image = UiBuilder.Image(canvas, $"Food {index}", Foods.SpritePath(food), spot, new Vector2(116f, 116f));
        // The collider is 10 units inside the picture on each side, so a food must overlap its
        // target a little before it touches.
        image.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(96f, 96f);
        image.GameObject.AddComponent<DragObject>();
        SceneKit.Bob(image.GameObject, 0.05f, 0.8f + index * 0.09f, autoPlay: true);
        return image.GameObject.GetComponent<Collider2D>()!;
    }

    /// <summary>The muzzle layers gathered under one "Mouth" at their place in the rig, with its collider, chewing and munch.</summary>
    private static GameObject Mouth(CharacterRig rig)
    {
        var closed = rig.Slot("closeMouth")!;
        var mouth = UiBuilder.Group(rig.Transform, "Mouth", closed.RectTransform.AnchoredPosition, closed.RectTransform.SizeDelta).GameObject;
        // Takes the closed mouth's place in the drawing order, read before the loop below moves
        // that layer out of the rig's own children.
        mouth.Transform.SetSiblingIndex(closed.Transform.GetSiblingIndex());
        foreach (var slot in new[] { "closeMouth", "openyourmouth", "eating" })
        {
            rig.Slot(slot)!.Transform.SetParent(mouth.Transform, worldPositionStays: true);
        }
        mouth.AddComponent<BoxCollider2D>().Size = new Vector2(150f, 110f);
        var munch = mouth.AddComponent<AudioSource>();
        munch.PlayOnAwake = false;
        munch.Clip = Resources.Load<AudioClip>("sounds/munch");
        var animator = mouth.AddComponent<Animator>();
        var chew = new AnimationClip(Eating.EatState, ChewSeconds);
        var open = new List<(float, float)>();
        var bite = new List<(float, float)>();
        // Bites start at 0, 0.5 and 1.0; the 0.2 margin stops a fourth at 1.5, whose keys would
        // run past the clip's end. In each, the open mouth holds for 0.24 s, then the eating layer
        // takes over until 0.49 s.
        for (var t = 0f; t < ChewSeconds - 0.2f; t += 0.5f)
        {
            open.AddRange([(t, 1f), (t + 0.24f, 1f), (t + 0.25f, 0f)]);
            bite.AddRange([(t, 0f), (t + 0.25f, 1f), (t + 0.49f, 1f), (t + 0.5f, 0f)]);
        }
        // The closed mouth stays hidden until 1.45 s and is back at 1.5 s, just as the other two
        // layers end at zero.
        chew.Alpha("closeMouth", (0f, 0f), (ChewSeconds - 0.05f, 0f), (ChewSeconds, 1f));
        chew.Alpha("openyourmouth", [.. open, (ChewSeconds, 0f)]);
        chew.Alpha("eating", [.. bite, (ChewSeconds, 0f)]);
        chew.AddEvent(ChewSeconds, nameof(Eating.EndAnimation));
        animator.AddState(chew);
        animator.Enabled = false;
        return mouth;
    }

    /// <summary>A blink every few seconds: the closed-eye layer shows for a moment.</summary>
    private static Animator Blinking(CharacterRig rig)
    {
        // The lid is fully shut from 3.12 to 3.28 s of each 3.4 s loop.
        var blink = new AnimationClip("Blink", 3.4f, loop: true)
            .Alpha("closeeyeshade", (0f, 0f), (3.1f, 0f), (3.12f, 1f), (3.28f, 1f), (3.3f, 0f));
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.AddState(blink);
        return animator;
    }
}
