using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Replay;

/// <summary>One line of an input script. Times are game seconds since launch; points are
/// reference-layout pixels with the origin top-left, as in a screenshot.</summary>
public abstract record ScriptEvent(int Line, float Time);

public enum PointerAction
{
    Tap,
    Down,
    Move,
    Up,
}

public sealed record PointerAt(int Line, float Time, PointerAction Action, Vector2 Point) : ScriptEvent(Line, Time);

/// <summary>A tap on an object's centre; <paramref name="IfShown"/> skips it quietly when no such object is up (a test ad that may not come).</summary>
public sealed record TapObject(int Line, float Time, string ObjectName, bool IfShown = false) : ScriptEvent(Line, Time);

public sealed record DragObject(int Line, float Time, string ObjectName, Vector2 To, float Duration) : ScriptEvent(Line, Time);

public sealed record KeyPress(int Line, float Time, KeyCode Key) : ScriptEvent(Line, Time);

/// <summary>The app goes to the background (<paramref name="Focused"/> false) or comes back to the foreground.</summary>
public sealed record FocusChange(int Line, float Time, bool Focused) : ScriptEvent(Line, Time);

/// <summary>Types the answer of the parent gate that is open, as a grown-up would.</summary>
public sealed record AnswerGate(int Line, float Time) : ScriptEvent(Line, Time);

/// <summary>A stored integer written before the first frame.</summary>
public sealed record SetStored(int Line, string Key, int Value) : ScriptEvent(Line, 0f);

/// <summary>A place for the finger: an object's centre (looked up when due) or a layout point.</summary>
public sealed record FingerTarget(string? ObjectName, Vector2 Point);

/// <summary>Finger down and held, until a release.</summary>
public sealed record PressAt(int Line, float Time, FingerTarget Target) : ScriptEvent(Line, Time);

/// <summary>The held finger moves to the target over the duration, one step a frame.</summary>
public sealed record MoveHeld(int Line, float Time, FingerTarget Target, float Duration) : ScriptEvent(Line, Time);

/// <summary>The held finger sweeps a zigzag over the rectangle (layout centre and size) for the duration.</summary>
public sealed record ScrubHeld(int Line, float Time, Vector2 Centre, Vector2 Size, float Duration) : ScriptEvent(Line, Time);

/// <summary>The held finger lifts where it is.</summary>
public sealed record ReleaseHeld(int Line, float Time) : ScriptEvent(Line, Time);
