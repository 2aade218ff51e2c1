using System.Numerics;

namespace PonySalon.Game.Character;

/// <summary>
/// The pony's own small life: she breathes (a slow stretch standing on her hooves), blinks every
/// 2 to 6 s, flicks an ear and swishes her tail now and then; hops, wiggles and poses on request.
/// It owns the rig's position, scale and rotation and the ear's and tail's tilt, and nothing else:
/// a blink only shows the closed eye while the eye is open, so a scene that closes her eyes (the
/// shower, the eye-shade brush) or chews keeps its own picture.
/// </summary>
public sealed class PonyLife : Component
{
    public const float BreathSeconds = 3.4f;
    public const float HopSeconds = 0.45f;
    public const float WiggleSeconds = 0.7f;
    public const float PoseSeconds = 1.6f;
    private const float BlinkSeconds = 0.14f;
    private const float BreathStepsPerSecond = 15f;
    private static readonly Vector2 BreathStretch = new(0.008f, 0.016f);

    /// <summary>Blinks are this component's; false where the scene already animates the eyes.</summary>
    public bool blinks = true;

    /// <summary>Objects that lie on her and breathe with her (siblings in the same space, such as spa spots).</summary>
    public List<Transform> followers = [];

    /// <summary>The little shower of sparkles of a happy moment (a child of the rig).</summary>
    public ParticleSystem? sparkles;

    private CharacterRig rig = null!;
    private RandomSource random = null!;
    private Vector3 basePosition;
    private Vector3 baseScale;
    private Vector2 hooves;
    private float breathLevels = 1f;
    private readonly List<(Transform Transform, Vector3 Position, Vector3 Scale)> followerBase = [];
    private Image? ear, tail, closedEye, closedLash;
    private float clock;
    private float nextBlink, blinkEnds = -1f, nextEar, earStarts = -10f, nextTail, tailStarts = -10f;
    private float hopStarts = -10f, wiggleStarts = -10f, poseStarts = -10f;
    private float hopHeight;
    private Vector2 shift, shiftFrom, shiftTo;
    private float shiftStarts = -10f, shiftSeconds = 1f;

    /// <summary>True while a blink of hers shows the closed eye.</summary>
    public bool Blinking => blinkEnds >= 0f;

    protected override void Awake()
    {
        rig = GetComponent<CharacterRig>()!;
        // Seeded by the frame she arrives on: replays look the same, scenes do not all blink together.
        random = new RandomSource(unchecked(Time.FrameCount * 7919 + 17));
        hooves = rig.AnchorPoint("hooves") ?? Vector2.Zero;
        ear = Hinged("ear", new Vector2(0.62f, 0.12f));
        tail = Hinged("tail", TailRoot());
        closedEye = rig.Slot("closeeyeshade");
        closedLash = rig.Slot("closelash");
        nextBlink = random.Range(2f, 6f);
        nextEar = random.Range(2f, 5f);
        nextTail = random.Range(3f, 6f);
    }

    protected override void Start()
    {
        basePosition = Transform.LocalPosition;
        baseScale = Transform.LocalScale;
        // As many levels of her breath as the top of her head has pixels to rise through.
        var tall = (GameObject.RectTransform?.Size.Y ?? 0f) * MathF.Abs(baseScale.Y);
        breathLevels = MathF.Max(1f, MathF.Round(BreathStretch.Y * tall));
        foreach (var follower in followers)
        {
            followerBase.Add((follower, follower.LocalPosition, follower.LocalScale));
        }
    }

    /// <summary>A happy hop, a little squash and stretch.</summary>
    public void Hop(float height = 22f)
    {
        hopHeight = height;
        hopStarts = clock;
    }

    /// <summary>Something was put on her: a happy bounce in a few sparkles.</summary>
    public void Delight()
    {
        Hop(18f);
        if (sparkles is not null)
        {
            sparkles.GameObject.SetActive(true);
            sparkles.Emit(10);
        }
    }

    /// <summary>True during a hop.</summary>
    public bool Hopping => Progress(hopStarts, HopSeconds) is not null;

    /// <summary>A giggly wiggle, rocking on her hooves.</summary>
    public void Wiggle() => wiggleStarts = clock;

    /// <summary>A proud pose: two hops, a lean back, ear and tail up.</summary>
    public void Pose()
    {
        poseStarts = clock;
        FlickEar();
        SwishTail();
    }

    /// <summary>Walks her (and what lies on her) to <paramref name="offset"/> from where the scene put her.</summary>
    public void MoveBy(Vector2 offset, float seconds)
    {
        shiftFrom = shift;
        shiftTo = offset;
        shiftStarts = clock;
        shiftSeconds = MathF.Max(seconds, 0.01f);
    }

    public void FlickEar() => earStarts = clock;

    public void SwishTail() => tailStarts = clock;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Timers();
        Body();
        var swing = Engine.Hosting.EngineRuntime.Current.Motion.SwingShare;
        Tilt(ear, Progress(earStarts, 0.4f) is { } e ? swing * 14f * MathF.Sin(e * MathF.PI * 2f) * (1f - e) : 0f);
        Tilt(tail, Progress(tailStarts, 1f) is { } t ? swing * 10f * MathF.Sin(t * MathF.PI * 3f) * (1f - t * 0.6f) : 0f);
    }

    private void Timers()
    {
        if (blinks && clock >= nextBlink)
        {
            nextBlink = clock + random.Range(2f, 6f);
            StartBlink();
        }
        if (blinkEnds >= 0f && clock >= blinkEnds)
        {
            EndBlink();
        }
        if (clock >= nextEar)
        {
            nextEar = clock + random.Range(3f, 7f);
            FlickEar();
        }
        if (clock >= nextTail)
        {
            nextTail = clock + random.Range(4f, 8f);
            SwishTail();
        }
    }

    private void Body()
    {
        // The breath moves in steps of a pixel at the top of her head, on the same grid of the clock as the
        // scenes' gentle bobs: the frames between two steps leave the screen as it was, and so does a
        // step that would move her by less than a pixel.
        var breathClock = MathF.Floor(Time.TimeSinceStart * BreathStepsPerSecond) / BreathStepsPerSecond;
        var breath = MathF.Round(MathF.Sin(breathClock * MathF.PI * 2f / BreathSeconds) * breathLevels) / breathLevels;
        var stretch = BreathStretch * breath;
        var lift = 0f;
        var turn = 0f;
        if (Progress(hopStarts, HopSeconds) is { } h)
        {
            var arc = MathF.Sin(h * MathF.PI);
            lift += hopHeight * arc;
            stretch += new Vector2(-0.04f, 0.05f) * arc;
        }
        if (Progress(wiggleStarts, WiggleSeconds) is { } w)
        {
            turn += 5f * MathF.Sin(w * MathF.PI * 6f) * (1f - w);
        }
        if (Progress(poseStarts, PoseSeconds) is { } p)
        {
            lift += 26f * MathF.Abs(MathF.Sin(p * MathF.PI * 2f));
            turn += -6f * MathF.Sin(p * MathF.PI);
        }
        if (Progress(shiftStarts, shiftSeconds) is { } m)
        {
            shift = Vector2.Lerp(shiftFrom, shiftTo, 1f - (1f - m) * (1f - m));
        }
        else if (clock - shiftStarts >= shiftSeconds)
        {
            shift = shiftTo;
        }
        // Calm motion keeps her breath and shrinks her hops and swings.
        var swing = Engine.Hosting.EngineRuntime.Current.Motion.SwingShare;
        Place(new Vector2(1f + stretch.X, 1f + stretch.Y), lift * swing, turn * swing);
    }

    // She grows and turns about her hooves, so she stays standing where she stands.
    private void Place(Vector2 factor, float lift, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var rotation = Matrix3x2.CreateRotation(radians);
        var scale = new Vector2(baseScale.X * factor.X, baseScale.Y * factor.Y);
        var feet = new Vector2(basePosition.X, basePosition.Y) + shift + new Vector2(baseScale.X, baseScale.Y) * hooves;
        var origin = feet - Vector2.Transform(scale * hooves, rotation) + new Vector2(0f, lift);
        Transform.LocalPosition = new Vector3(origin, basePosition.Z);
        Transform.LocalScale = new Vector3(scale, baseScale.Z);
        Transform.LocalRotation = degrees;
        foreach (var (follower, position, size) in followerBase)
        {
            var offset = new Vector2(position.X, position.Y) + shift - feet;
            var moved = feet + Vector2.Transform(offset * factor, rotation) + new Vector2(0f, lift);
            follower.LocalPosition = new Vector3(moved, position.Z);
            follower.LocalScale = new Vector3(size.X * factor.X, size.Y * factor.Y, size.Z);
            follower.LocalRotation = degrees;
        }
    }

    private void StartBlink()
    {
        if (closedEye is null || !closedEye.GameObject.ActiveInHierarchy || !closedEye.Enabled || closedEye.Alpha > 0f)
        {
            return;
        }
        closedEye.Alpha = 1f;
        if (closedLash is not null && closedLash.Alpha <= 0f)
        {
            closedLash.Alpha = 1f;
        }
        blinkEnds = clock + BlinkSeconds;
    }

    private void EndBlink()
    {
        blinkEnds = -1f;
        if (closedEye is not null)
        {
            closedEye.Alpha = 0f;
        }
        if (closedLash is not null)
        {
            closedLash.Alpha = 0f;
        }
    }

    private float? Progress(float startedAt, float seconds)
    {
        var p = (clock - startedAt) / seconds;
        return p is >= 0f and < 1f ? p : null;
    }

    private static void Tilt(Image? part, float degrees)
    {
        if (part is not null)
        {
            part.Transform.LocalRotation = degrees;
        }
    }

    // The tail turns about where it joins her body.
    private Vector2 TailRoot()
    {
        if (rig.Slot("tail") is not { } image || rig.AnchorPoint("tailRoot") is not { } root)
        {
            return new Vector2(0.5f, 0.5f);
        }
        var rect = image.RectTransform;
        var bottomLeft = rect.AnchoredPosition - rect.SizeDelta / 2f;
        return (root - bottomLeft) / rect.SizeDelta;
    }

    // Moves the slot's pivot to its hinge, leaving the picture where it was.
    private Image? Hinged(string slot, Vector2 pivot)
    {
        if (rig.Slot(slot) is not { } image)
        {
            return null;
        }
        var rect = image.RectTransform;
        rect.AnchoredPosition += (pivot - rect.Pivot) * rect.SizeDelta;
        rect.Pivot = pivot;
        return image;
    }
}
