/*
 * Checks punch and shake tweens by stepping a headless host and reading the transform between
 * frames. The punch test stops the clock on each expected peak, while the shake tests measure
 * offsets from a saved start, since the path depends on the seed. The seed test builds hosts of
 * its own and compares whole paths; the others use the host that the base class has already
 * stepped once.
 */
using System.Numerics;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine.Tests.Tweening;

public sealed class PunchShakeTests : TweenTest
{
    // 4 half swings over 1 s: peaks at 1/8, 3/8, 5/8 and 7/8 of the way, each a quarter lower.
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(90f, 1f)]
    public void A_punch_swings_about_its_start_and_comes_back(float elasticity, float farSide)
    {
        var t = Thing().Transform;
        t.LocalRotation = 10f;
        var completions = 0;
        t.PunchRotation(40f, 1f, vibrato: 4, elasticity).OnComplete(() => completions++);

        var peaks = new List<float>();
        foreach (var at in new[] { 0.125, 0.375, 0.625, 0.875 })
        {
            // Each sample time is a whole number of 1/16 s frames (0.125 s is two), so the clock
            // stops right on the peak.
            RunTo(at);
            peaks.Add(t.LocalRotation - 10f);
        }
        RunTo(1.5);

        // Elasticity scales only the second and fourth peaks: 0.5 gives 40, -15, 20, -5. The case
        // with 90 expects the same as 1, so larger values are capped.
        float[] expected = [40f, -30f * farSide, 20f, -10f * farSide];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], peaks[i], 3);
        }
        Assert.Equal(10f, t.LocalRotation);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_in_the_plane_and_ends_where_it_began()
    {
        var t = Thing().Transform;
        var start = new Vector3(3.3f, -2f, 5f);
        t.LocalPosition = start;
        t.ShakePosition(0.5f, strength: 15f, vibrato: 9, randomness: 90f);
        Host.FrameSeconds = 1f / 64f;

        var farthest = 0f;
        while (Now < 0.49)
        {
            Host.Step();
            var offset = t.LocalPosition - start;
            Assert.Equal(0f, offset.Z);
            farthest = MathF.Max(farthest, offset.Length());
        }
        RunTo(0.6);

        // The lower bound proves that the shake moved at all; a tween that did nothing would still
        // pass the upper one.
        Assert.InRange(farthest, 5f, 15.001f);
        Assert.Equal(start, t.LocalPosition);
    }

    [Fact]
    public void A_snapping_shake_moves_by_whole_units()
    {
        var t = Thing().Transform;
        var start = new Vector3(0.4f, 0.7f, 0f);
        t.LocalPosition = start;
        t.ShakePosition(1f, strength: 10f, snapping: true);

        // Fifteen frames reach 0.9375 s, still inside the shake. The start is fractional, so the
        // offset is what must be whole, not the position.
        for (var i = 0; i < 15; i++)
        {
            Host.Step();
            var offset = t.LocalPosition - start;
            Assert.Equal(MathF.Round(offset.X), offset.X, 4);
            Assert.Equal(MathF.Round(offset.Y), offset.Y, 4);
        }
    }

    [Fact]
    public void A_shake_repeats_under_the_same_seed()
    {
        var first = ShakePathUnderSeed(7);
        var again = ShakePathUnderSeed(7);
        var other = ShakePathUnderSeed(8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static List<Vector3> ShakePathUnderSeed(int seed)
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly(), seed: seed) { FrameSeconds = Frame };
        var t = new GameObject("Shaken").Transform;
        t.ShakePosition(0.5f, strength: 15f, vibrato: 9, randomness: 90f);
        var path = new List<Vector3>();
        // The new host's first frame has no time, so these eight frames cover 7/16 s and stay
        // within the 0.5 s shake.
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            path.Add(t.LocalPosition);
        }
        return path;
    }
}
