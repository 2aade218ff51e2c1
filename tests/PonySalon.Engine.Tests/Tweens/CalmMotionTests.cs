/*
 * Checks that Motion.Calm tones down particles, punches and endless tweens. A test sets the flag
 * first, builds its objects through Build, then moves time on with RunTo and reads the values
 * reached. Calm cuts sizes and counts to a quarter, while an endless fade plays once and stays at
 * its end value.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Tweening;

/// <summary>Calm motion, one setting read by every effect: fewer particles, smaller swings, no endless blinking.</summary>
public sealed class CalmMotionTests : TweenTest
{
    /// <summary>
    /// A quarter in the calm row: 40 burst particles become 10, a 40 degree punch peaks at 10, and
    /// 60 streamed particles become 15.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 40f, 60)]
    [InlineData(true, 10, 10f, 15)]
    public void Every_effect_reads_the_one_setting(bool calm, int burstParticles, float punchPeak, int rateParticles)
    {
        Host.Runtime.Motion.Calm = calm;
        ParticleSystem burst = null!;
        ParticleSystem stream = null!;
        Build(() =>
        {
            burst = new GameObject("Burst").AddComponent<ParticleSystem>();
            burst.EmissionRate = 0f;
            burst.Looping = false;
            // Outlasts the one second run, so no particle expires before the count, and the limit
            // of 500 is never reached.
            burst.StartLifetime = 5f;
            burst.MaxParticles = 500;
            burst.Bursts.Add(new ParticleBurst(0f, 40));
            stream = new GameObject("Stream").AddComponent<ParticleSystem>();
            stream.EmissionRate = 60f;
            stream.Duration = 10f;
            stream.StartLifetime = 5f;
            stream.MaxParticles = 500;
        });
        var t = Thing().Transform;
        t.PunchRotation(40f, 1f, vibrato: 4);

        RunTo(0.125);
        Assert.Equal(punchPeak, t.LocalRotation, 3);
        RunTo(1.0);
        Assert.Equal(burstParticles, burst.ParticleCount);
        // One particle either way allows for emission falling on a frame boundary.
        Assert.InRange(stream.ParticleCount, rateParticles - 1, rateParticles + 1);
    }

    [Fact]
    public void A_blinking_fade_plays_once_and_holds_when_calm()
    {
        Host.Runtime.Motion.Calm = true;
        FakeFadeable fade = null!;
        Build(() =>
        {
            var go = new GameObject("Glow");
            fade = go.AddComponent<FakeFadeable>();
            fade.Alpha = 1f;
            var a = go.AddComponent<TweenAnimation>();
            a.Kind = TweenKind.Fade;
            a.EndValue = new Vector3(0.2f, 0f, 0f);
            a.Duration = 0.5f;
            a.Loops = -1;
            a.LoopType = LoopType.Yoyo;
        });

        RunTo(0.6);
        var held = fade.Alpha;
        // A blinking fade would be back at 1 by 1.0 second, so an unchanged value here shows that
        // it holds.
        RunTo(1.1);
        Assert.Equal(0.2f, held, 3);
        Assert.Equal(held, fade.Alpha, 3);
    }

    /// <summary>
    /// Only the endless calm pulse shrinks: from 1 towards 2 is a swing of 1, and a quarter of it
    /// gives 1.25. With one loop the end value is a destination and is reached in full.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2f)]
    [InlineData(true, 1, 2f)]
    [InlineData(false, -1, 2f)]
    [InlineData(true, -1, 1.25f)]
    public void A_looping_pulse_is_a_quarter_as_wide_when_calm_while_a_single_one_still_arrives(bool calm, int loops, float widest)
    {
        Host.Runtime.Motion.Calm = calm;
        GameObject thing = null!;
        Build(() =>
        {
            thing = new GameObject("Pulse");
            var a = thing.AddComponent<TweenAnimation>();
            a.Kind = TweenKind.Scale;
            a.EndValue = new Vector3(2f, 2f, 1f);
            a.Duration = 0.5f;
            a.Loops = loops;
            a.LoopType = LoopType.Yoyo;
            a.Ease = Ease.Linear;
        });

        // The end of the first leg, where the yoyo is widest.
        RunTo(0.5);
        Assert.Equal(widest, thing.Transform.LocalScale.X, 3);
    }
}
