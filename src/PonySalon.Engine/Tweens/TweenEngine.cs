using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>Runs every tween from the clock.</summary>
public sealed class TweenEngine
{
    public TweenEngine(GameTime time) => Time = time;

    private GameTime Time { get; }

    /// <summary>Step 7 of the frame.</summary>
    internal void Update()
    {
        _ = Time;
    }
}
