namespace PonySalon.Engine;

/// <summary>A tween's state, in one byte so the per-frame checks are a single test.</summary>
[Flags]
internal enum TweenFlags : byte
{
    None = 0,
    Started = 1,
    Paused = 2,
    Complete = 4,
    Killed = 8,

    /// <summary>Filed in the engine's per-target index.</summary>
    Indexed = 16,
}
