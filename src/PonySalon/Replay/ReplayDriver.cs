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
    private ActiveDrag? drag;
    private Vector2? releaseNextFrame;

    /// <param name="locate">Centre of the first active object of a name or path, in engine screen pixels.</param>
    public ReplayDriver(IReadOnlyList<ScriptEvent> events, Func<string, Vector2?> locate)
    {
        Settings = events.OfType<SetStored>().ToList();
        pending = new Queue<ScriptEvent>(events.Where(e => e is not SetStored).OrderBy(e => e.Time));
        this.locate = locate;
    }

    /// <summary>The stored integers to write before the first frame.</summary>
    public IReadOnlyList<SetStored> Settings { get; }

    /// <summary>A <c>focus lost</c> (false) or <c>focus back</c> (true) line is due; the host applies it.</summary>
    public event Action<bool>? FocusChanged;

    public bool Finished => pending.Count == 0 && drag is null && releaseNextFrame is null;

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
        while (pending.TryPeek(out var next) && next.Time <= now && drag is null && releaseNextFrame is null)
        {
            pending.Dequeue();
            Apply(next, input, now);
        }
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
            case TapObject tap when Locate(tap.Line, tap.ObjectName) is { } at:
                Press(input, at);
                break;
            case DragObject d when Locate(d.Line, d.ObjectName) is { } from:
                input.QueuePointerDown(from);
                drag = new ActiveDrag(from, ToScreen(d.To), now, d.Duration);
                break;
            case KeyPress key:
                input.QueueKeyPress(key.Key);
                break;
            case FocusChange focus:
                FocusChanged?.Invoke(focus.Focused);
                break;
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

    private readonly record struct ActiveDrag(Vector2 From, Vector2 To, double Started, float Duration);
}
