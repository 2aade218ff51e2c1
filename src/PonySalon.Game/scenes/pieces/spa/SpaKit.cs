using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Scenes.Pieces.Spa;

/// <summary>
/// The pieces of the spa scene: tools, side-menu entries, task bars in their frames, spots on the
/// pony, one-shot effects and the sounds they share. Positions are canvas pixels from the centre, y up.
/// </summary>
internal static class SpaKit
{
    /// <summary>Tools wait here, off-screen right, until their menu entry brings them in.</summary>
    public static readonly Vector3 OffStage = SpaTool.ParkedAt;

    public static AudioSource Sound(GameObject go, string clip, bool loop = false)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.Clip = Resources.Load<AudioClip>(clip);
        if (source.Clip is null)
        {
            Debug.LogError($"Spa: no sound at '{clip}' for {go.Name}.");
        }
        return source;
    }

    /// <summary>A sound on an object of its own, for components that share one.</summary>
    public static AudioSource SoundObject(Transform parent, string name, string clip, bool loop = false) =>
        Sound(GameObject.CreateUI(name, parent), clip, loop);

    public static Image Picture(Transform parent, string name, string sprite, Vector2 position, Vector2 size, bool shown = true)
    {
        var image = UiBuilder.Image(parent, name, sprite, position, size);
        image.RaycastTarget = false;
        image.GameObject.SetActive(shown);
        return image;
    }

    public static BoxCollider2D Collider(GameObject go, Vector2 size, Vector2? offset = null, bool enabled = true)
    {
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Offset = offset ?? Vector2.Zero;
        collider.Enabled = enabled;
        return collider;
    }

    /// <summary>
    /// A tool waiting off-stage: its picture (raycast off until the menu brings it in), a collider on
    /// its working end (off until it arrives), a child 0 and its working effect as child 1.
    /// </summary>
    public static GameObject Tool(Transform tools, ToolShape shape)
    {
        var image = UiBuilder.Image(tools, shape.Name, shape.Sprite, Vector2.Zero, shape.Size);
        image.RaycastTarget = false;
        var go = image.GameObject;
        go.Transform.LocalPosition = OffStage;
        if (shape.Tag is not null)
        {
            go.Tag = shape.Tag;
        }
        Collider(go, shape.WorkSize, shape.WorkOffset, enabled: false);
        Picture(go.Transform, shape.Name + " Shine", "particles/sparkle", new Vector2(-shape.Size.X * 0.3f, shape.Size.Y * 0.3f), new Vector2(30f, 30f));
        if (shape.Effect is { } effect)
        {
            Picture(go.Transform, shape.Name + " Effect", effect.Sprite, effect.At, effect.Size, shown: false);
        }
        else
        {
            GameObject.CreateUI(shape.Name + " Effect", go.Transform).SetActive(false);
        }
        return go;
    }

    /// <summary>A side-menu entry: a round button with the tool's icon and a hidden done mark
    /// (child 1, or child 0 when <paramref name="doneFirst"/>), bound to <see cref="SpaUiMenuObject.tweezer"/>.</summary>
    public static Button MenuEntry(Transform panel, int number, string colour, string icon, Vector2 position,
        SpaUiMenuObject menu, GameObject? tool, bool doneFirst = false, bool pressable = false, float size = 120f)
    {
        var button = GameUi.Button(panel, $"Spa Menu {number}", $"ui/buttons/round_{colour}", position, new Vector2(size, size));
        SceneKit.AddClick(button.GameObject);
        button.OnClick.AddListener(menu, nameof(SpaUiMenuObject.tweezer), tool);
        // Entries come in by themselves as the tasks go on; only one waits for a tap.
        button.GetComponent<Image>()!.RaycastTarget = pressable;
        // The icon and the done mark keep their places on a smaller button.
        var scale = size / 120f;
        Image done;
        if (doneFirst)
        {
            done = Picture(button.Transform, "Done", "spa/menu/done", new Vector2(38f, -38f) * scale, new Vector2(56f, 56f) * scale, shown: false);
            Picture(button.Transform, "Icon", icon, Vector2.Zero, new Vector2(84f, 84f) * scale);
        }
        else
        {
            Picture(button.Transform, "Icon", icon, Vector2.Zero, new Vector2(84f, 84f) * scale);
            done = Picture(button.Transform, "Done", "spa/menu/done", new Vector2(38f, -38f) * scale, new Vector2(56f, 56f) * scale, shown: false);
        }
        Sound(done.GameObject, "sounds/sparkle");
        if (pressable)
        {
            var pointer = Picture(button.Transform, "Tap Here", "spa/menu/pointer", new Vector2(-100f, 0f), new Vector2(66f, 60f));
            SceneKit.Bob(pointer.GameObject, 0.2f, 0.45f, autoPlay: true);
        }
        return button;
    }

    /// <summary>A task bar: the frame (hidden until the task begins) with the tool's icon and the filled image.</summary>
    public static Image Bar(Transform bars, string name, string icon)
    {
        var frame = UiBuilder.Image(bars, name, "ui/progress/frame", Vector2.Zero, new Vector2(520f, 72f));
        frame.RaycastTarget = false;
        var fill = UiBuilder.Image(frame.Transform, name + " Fill", "ui/progress/fill", Vector2.Zero, new Vector2(488f, 40f));
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var round = UiBuilder.Image(frame.Transform, name + " Badge", "ui/buttons/round_lilac", new Vector2(-280f, 0f), new Vector2(92f, 92f));
        round.RaycastTarget = false;
        Picture(round.Transform, "Icon", icon, Vector2.Zero, new Vector2(64f, 64f));
        frame.GameObject.SetActive(false);
        return fill;
    }

    /// <summary>A spot laid on the pony: a picture with a collider of its size.</summary>
    /// <summary>The leaf basket, off-stage left until its task: its picture, a hidden leaf for each one to pick, a collider and its pop.</summary>
    /// <summary>The basket's height: above the sound switch in the bottom-left corner.</summary>
    public const float BasketY = -30f;

    public static RectTransform LeafBasket(Transform spots, int leaves)
    {
        var size = new Vector2(220f, 170f);
        var basket = UiBuilder.Group(spots, "Leaf Collector", new Vector2(-1200f, BasketY), size);
        Picture(basket, "Basket", "spa/basket", Vector2.Zero, size);
        for (var i = 0; i < leaves; i++)
        {
            var leaf = Picture(basket, $"Basket Leaf {i}", "spa/spots/leaf", new Vector2(-60f + i * 30f, 30f + (i % 2) * 10f),
                new Vector2(64f, 58f), shown: false);
            leaf.Transform.LocalRotation = -30f + i * 15f;
        }
        Collider(basket.GameObject, size);
        Sound(basket.GameObject, "sounds/pop");
        return basket;
    }

    public static Image Spot(Transform parent, string name, string sprite, Vector2 position, Vector2 size, float alpha = 1f)
    {
        var image = Picture(parent, name, sprite, position, size);
        image.Color = new Color(1f, 1f, 1f, alpha);
        Collider(image.GameObject, size * 0.8f);
        return image;
    }

    /// <summary>A burst of particles that plays its sound when shown and hides again after a few seconds.</summary>
    public static GameObject Burst(Transform parent, string name, string sprite, int count, string? sound,
        float size = 0.5f, float speed = 2.2f)
    {
        var holder = UiBuilder.Group(parent, name, Vector2.Zero, new Vector2(10f, 10f));
        var particles = ParticleBuilder.Burst(holder, name + " Particles", sprite, count, every: 1.2f, size: size, speed: speed, sortingOrder: 5);
        particles.Looping = false;
        if (sound is not null)
        {
            Sound(holder.GameObject, sound);
        }
        holder.GameObject.AddComponent<ParticlesWorking>();
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>A soft glow that pulses where the child should work next.</summary>
    public static Image Hint(Transform parent, Vector2 position, float size = 70f, bool shown = false)
    {
        var hint = Picture(parent, "Hint", "spa/spots/hint", position, new Vector2(size, size), shown);
        SceneKit.Bob(hint.GameObject, 0.25f, 0.5f, autoPlay: true);
        return hint;
    }
}
