// Not "...Tests.Tweens": that namespace would hide the Tweens facade.
namespace PonySalon.Engine.Tests.Tweening;

/// <summary>
/// Tween tests run on frames of 1/16 s, which add up exactly, after the launch's first frame
/// (which has no time), so a tween made in the test starts its clock at time 0.
/// </summary>
public abstract class TweenTest : EngineTest
{
    protected const float Frame = 1f / 16f;

    protected TweenTest()
    {
        Host.FrameSeconds = Frame;
        Host.Step();
    }

    protected double Now => Host.Runtime.Time.Time;

    /// <summary>Runs frames until the engine clock reads <paramref name="seconds"/>.</summary>
    protected void RunTo(double seconds)
    {
        while (Now < seconds - 1e-9)
        {
            Host.Step();
        }
    }

    protected static GameObject Thing(string name = "Thing") => new(name);
}
