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

public sealed record TapObject(int Line, float Time, string ObjectName) : ScriptEvent(Line, Time);

public sealed record DragObject(int Line, float Time, string ObjectName, Vector2 To, float Duration) : ScriptEvent(Line, Time);

public sealed record KeyPress(int Line, float Time, KeyCode Key) : ScriptEvent(Line, Time);

/// <summary>The app goes to the background (<paramref name="Focused"/> false) or comes back to the foreground.</summary>
public sealed record FocusChange(int Line, float Time, bool Focused) : ScriptEvent(Line, Time);

/// <summary>A stored integer written before the first frame.</summary>
public sealed record SetStored(int Line, string Key, int Value) : ScriptEvent(Line, 0f);
