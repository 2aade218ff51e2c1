using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Replay;

/// <summary>
/// Feeds an input script to the engine: before each frame, every event whose time has come is
/// queued as pointer or key input. Object names are looked up when their event is due.
/// </summary>
public sealed class ReplayDriver
{
    private readonly Queue<ScriptEvent> pending;
    private readonly Func<string, Vector2?> locate;
    private readonly Func<IReadOnlyList<string>?> openGateKeys;

    // Taps a line expanded into (the gate's answer), played before the next line.
    private readonly Queue<ScriptEvent> expanded = new();
    private ActiveDrag? drag;
    private Vector2? releaseNextFrame;
    private Vector2? held;
    private HeldMotion? motion;

    // A press and a release in one frame would merge into nothing: one finger change a frame.
    private bool fingerChanged;

    /// <param name="locate">Centre of the first active object of a name or path, in engine screen pixels.</param>
    /// <param name="openGateKeys">The objects to tap, in order, that answer the open parent gate; null when no gate is open.</param>
    public ReplayDriver(IReadOnlyList<ScriptEvent> events, Func<string, Vector2?> locate, Func<IReadOnlyList<string>?>? openGateKeys = null)
    {
        Settings = events.OfType<SetStored>().ToList();
        pending = new Queue<ScriptEvent>(events.Where(e => e is not SetStored).OrderBy(e => e.Time));
        this.locate = locate;
        this.openGateKeys = openGateKeys ?? (() => null);
    }

    /// <summary>The stored integers to write before the first frame.</summary>
    public IReadOnlyList<SetStored> Settings { get; }

    /// <summary>A <c>focus lost</c> (false) or <c>focus back</c> (true) line is due; the host applies it.</summary>
    public event Action<bool>? FocusChanged;

    public bool Finished => pending.Count == 0 && expanded.Count == 0 && drag is null && releaseNextFrame is null && motion is null;

    /// <summary>Layout point (origin top-left) to engine screen pixels (origin bottom-left).</summary>
    public static Vector2 ToScreen(Vector2 layout) => new(layout.X, Screen.Height - layout.Y);

    public void BeforeFrame(InputState input, double now)
    {
        if (releaseNextFrame is { } release)
        {
            input.QueuePointerUp(release);
            releaseNextFrame = null;
        }
        ContinueDrag(input, now);
        ContinueMotion(input, now);
        fingerChanged = false;
        while (drag is null && releaseNextFrame is null && motion is null && !fingerChanged && TakeDue(now) is { } next)
        {
            Apply(next, input, now);
        }
    }

    private ScriptEvent? TakeDue(double now)
    {
        if (expanded.TryDequeue(out var inserted))
        {
            return inserted;
        }
        return pending.TryPeek(out var next) && next.Time <= now ? pending.Dequeue() : null;
    }

    private void Apply(ScriptEvent e, InputState input, double now)
    {
        switch (e)
        {
            case PointerAt { Action: PointerAction.Tap } tap:
                Press(input, ToScreen(tap.Point));
                break;
            case PointerAt { Action: PointerAction.Down } down:
                input.QueuePointerDown(ToScreen(down.Point));
                break;
            case PointerAt { Action: PointerAction.Move } move:
                input.QueuePointerMove(ToScreen(move.Point));
                break;
            case PointerAt { Action: PointerAction.Up } up:
                input.QueuePointerUp(ToScreen(up.Point));
                break;
            case TapObject { IfShown: true } tap when locate(tap.ObjectName) is { } at:
                Press(input, at);
                break;
            case TapObject { IfShown: false } tap when Locate(tap.Line, tap.ObjectName) is { } at:
                Press(input, at);
                break;
            case DragObject d when Locate(d.Line, d.ObjectName) is { } from:
                input.QueuePointerDown(from);
                drag = new ActiveDrag(from, ToScreen(d.To), now, d.Duration);
                break;
            case KeyPress key:
                input.QueueKeyPress(key.Key);
                break;
            case AnswerGate answer:
                Answer(answer, now);
                break;
            case FocusChange focus:
                FocusChanged?.Invoke(focus.Focused);
                break;
            case PressAt press when Where(press.Line, press.Target) is { } at:
                input.QueuePointerDown(at);
                held = at;
                fingerChanged = true;
                break;
            case MoveHeld move when Held(move.Line) is { } from && Where(move.Line, move.Target) is { } to:
                motion = HeldMotion.Line(from, to, now, move.Duration);
                ContinueMotion(input, now);
                break;
            case ScrubHeld scrub when Held(scrub.Line) is not null:
                motion = HeldMotion.Zigzag(ToScreen(scrub.Centre), scrub.Size, now, scrub.Duration);
                ContinueMotion(input, now);
                break;
            case ReleaseHeld release when Held(release.Line) is { } at:
                input.QueuePointerUp(at);
                held = null;
                fingerChanged = true;
                break;
        }
    }

    private void Answer(AnswerGate answer, double now)
    {
        if (openGateKeys() is not { Count: > 0 } keys)
        {
            Debug.LogError($"Replay line {answer.Line}: no parent gate is open to answer.");
            return;
        }
        foreach (var key in keys)
        {
            expanded.Enqueue(new TapObject(answer.Line, (float)now, key));
        }
    }

    private Vector2? Where(int line, FingerTarget target) =>
        target.ObjectName is { } name ? Locate(line, name) : ToScreen(target.Point);

    private Vector2? Held(int line)
    {
        if (held is null)
        {
            Debug.LogError($"Replay line {line}: no finger is held (start with 'press').");
        }
        return held;
    }

    private void ContinueMotion(InputState input, double now)
    {
        if (motion is not { } m)
        {
            return;
        }
        var elapsed = now - m.Started;
        var at = m.At(elapsed);
        input.QueuePointerMove(at);
        held = at;
        if (elapsed >= m.Duration)
        {
            motion = null;
        }
    }

    private void Press(InputState input, Vector2 at)
    {
        input.QueuePointerDown(at);
        releaseNextFrame = at;
    }

    private void ContinueDrag(InputState input, double now)
    {
        if (drag is not { } d)
        {
            return;
        }
        var t = d.Duration <= 0f ? 1f : (float)Math.Clamp((now - d.Started) / d.Duration, 0.0, 1.0);
        var at = Vector2.Lerp(d.From, d.To, t);
        input.QueuePointerMove(at);
        if (t >= 1f)
        {
            input.QueuePointerUp(at);
            drag = null;
        }
    }

    private Vector2? Locate(int line, string name)
    {
        var at = locate(name);
        if (at is null)
        {
            Debug.LogError($"Replay line {line}: no active object '{name}' to use.");
        }
        return at;
    }

    /// <summary>A held finger's path: a straight line, or a zigzag sweeping across a rectangle while it drifts up and down it.</summary>
    private readonly record struct HeldMotion(Vector2 From, Vector2 To, Vector2 Centre, Vector2 Size, double Started, float Duration, bool IsZigzag)
    {
        /// <summary>Across the rectangle at this speed (25 px a frame at 60 fps: a brisk rub), up and down it more slowly.</summary>
        public const float SweepSpeed = 1500f;
        public const float DriftSpeed = 300f;

        public static HeldMotion Line(Vector2 from, Vector2 to, double now, float duration) =>
            new(from, to, default, default, now, duration, IsZigzag: false);

        public static HeldMotion Zigzag(Vector2 centre, Vector2 size, double now, float duration) =>
            new(default, default, centre, size, now, duration, IsZigzag: true);

        public Vector2 At(double elapsed)
        {
            var seconds = (float)Math.Min(elapsed, Duration);
            if (!IsZigzag)
            {
                return Vector2.Lerp(From, To, Duration <= 0f ? 1f : seconds / Duration);
            }
            return Centre + new Vector2(Triangle(seconds, Size.X, SweepSpeed), Triangle(seconds, Size.Y, DriftSpeed));
        }

        // Starts at the middle, goes out to +half, back through the middle to -half and round again.
        private static float Triangle(float seconds, float length, float speed)
        {
            if (length <= 0f)
            {
                return 0f;
            }
            var period = 2f * length / speed;
            var phase = (seconds / period + 0.25f) % 1f;
            var wave = phase < 0.5f ? phase * 4f - 1f : 3f - phase * 4f;
            return wave * length / 2f;
        }
    }

    private readonly record struct ActiveDrag(Vector2 From, Vector2 To, double Started, float Duration);
}
