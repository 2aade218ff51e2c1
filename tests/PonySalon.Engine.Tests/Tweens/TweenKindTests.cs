/*
 * Tests what value each kind of tween writes over time. The main theory looks up a case by name,
 * starts its tween on a fresh Rig, and reads the value at 0.25 s and after the end. The other
 * tests cover two moves on one transform, the limit on alpha, and independence from frame length.
 * RunTo or Host.Step moves the clock, so the results do not depend on real time.
 */
using System.Numerics;

// Not "...Tests.Tweens": that namespace would hide the Tweens facade.
namespace PonySalon.Engine.Tests.Tweening;

/// <summary>Each kind of tween, linear over 1 s, read a quarter of the way and at the end.</summary>
public sealed class TweenKindTests : TweenTest
{
    /// <summary>
    /// Start and Read take the rig as an argument because the cases are static, while a new rig is
    /// built for each test. Read widens floats and pairs to a Vector3 so that one assertion fits
    /// all kinds.
    /// </summary>
    private sealed record Case(Func<Rig, Tween> Start, Func<Rig, Vector3> Read, Vector3 AtQuarter, Vector3 AtEnd);

    /// <summary>A child at local (1, 1) under a parent at (10, 0) scaled by 2: world (12, 2).</summary>
    private sealed class Rig
    {
        public Rig()
        {
            var parent = new GameObject("Parent");
            parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var child = new GameObject("Child");
            child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            // The offset and the scale of the parent make local and world values differ, so a
            // tween that mixed up the two would miss its expected value.
            child.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
            Transform = child.Transform;
            Fade = child.AddComponent<FakeFadeable>();
        }

        public Transform Transform { get; }
        public FakeFadeable Fade { get; }
        public float Number { get; set; }
        public Vector2 Pair { get; set; }
        public Vector3 Triple { get; set; } = new(1f, 2f, 3f);
    }

    /// <summary>
    /// A quarter value is start + (end - start) / 4: MoveXTo goes from world x 12 to 20 and reads
    /// 14. The snapping case would be at 1 + 7 / 4 = 2.75 and rounds to 3.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["MoveTo"] = new(r => r.Transform.MoveTo(new Vector3(14f, 6f, 0f), 1f), r => r.Transform.Position, new(12.5f, 3f, 0f), new(14f, 6f, 0f)),
        ["MoveXTo"] = new(r => r.Transform.MoveXTo(20f, 1f), r => r.Transform.Position, new(14f, 2f, 0f), new(20f, 2f, 0f)),
        ["MoveYTo"] = new(r => r.Transform.MoveYTo(10f, 1f), r => r.Transform.Position, new(12f, 4f, 0f), new(12f, 10f, 0f)),
        ["LocalMoveTo"] = new(r => r.Transform.LocalMoveTo(new Vector3(5f, 1f, 4f), 1f), r => r.Transform.LocalPosition, new(2f, 1f, 1f), new(5f, 1f, 4f)),
        ["LocalMoveXTo"] = new(r => r.Transform.LocalMoveXTo(5f, 1f), r => r.Transform.LocalPosition, new(2f, 1f, 0f), new(5f, 1f, 0f)),
        ["LocalMoveYTo"] = new(r => r.Transform.LocalMoveYTo(5f, 1f), r => r.Transform.LocalPosition, new(1f, 2f, 0f), new(1f, 5f, 0f)),
        ["LocalMoveXTo relative"] = new(r => r.Transform.LocalMoveXTo(4f, 1f).SetRelative(), r => r.Transform.LocalPosition, new(2f, 1f, 0f), new(5f, 1f, 0f)),
        ["LocalMoveXTo snapping"] = new(r => r.Transform.LocalMoveXTo(8f, 1f, snapping: true), r => r.Transform.LocalPosition, new(3f, 1f, 0f), new(8f, 1f, 0f)),
        ["ScaleTo uniform"] = new(r => r.Transform.ScaleTo(3f, 1f), r => r.Transform.LocalScale, new(1.5f), new(3f)),
        ["ScaleTo vector"] = new(r => r.Transform.ScaleTo(new Vector3(3f, 2f, 1f), 1f), r => r.Transform.LocalScale, new(1.5f, 1.25f, 1f), new(3f, 2f, 1f)),
        ["FadeTo"] = new(r => r.Fade.FadeTo(0f, 1f), r => new(r.Fade.Alpha, 0f, 0f), new(0.75f, 0f, 0f), Vector3.Zero),
        ["To float"] = new(r => Tweens.To(() => r.Number, v => r.Number = v, 8f, 1f), r => new(r.Number, 0f, 0f), new(2f, 0f, 0f), new(8f, 0f, 0f)),
        ["To Vector2"] = new(r => Tweens.To(() => r.Pair, v => r.Pair = v, new Vector2(4f, 8f), 1f), r => new(r.Pair, 0f), new(1f, 2f, 0f), new(4f, 8f, 0f)),
        ["To Vector3"] = new(r => Tweens.To(() => r.Triple, v => r.Triple = v, new Vector3(5f, 6f, 7f), 1f), r => r.Triple, new(2f, 3f, 4f), new(5f, 6f, 7f)),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Value_a_quarter_of_the_way_and_at_the_end(string name)
    {
        var c = Cases[name];
        var rig = new Rig();
        c.Start(rig).SetEase(Ease.Linear);

        RunTo(0.25);
        AssertNear(c.AtQuarter, c.Read(rig));
        RunTo(1.5);
        // The end is compared exactly: a tween must finish on its end value, not merely close to
        // it.
        Assert.Equal(c.AtEnd, c.Read(rig));
    }

    [Fact]
    public void Moves_along_x_and_along_y_run_side_by_side()
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(8f, 1f).SetEase(Ease.Linear);
        t.LocalMoveYTo(4f, 0.5f).SetEase(Ease.Linear);

        RunTo(0.25);
        // At 0.25 s the x move is a quarter of the way to 8 and the shorter y move is half of the
        // way to 4, so both read 2.
        AssertNear(new Vector3(2f, 2f, 0f), t.LocalPosition);
        RunTo(1);
        Assert.Equal(new Vector3(8f, 4f, 0f), t.LocalPosition);
    }

    [Fact]
    public void A_fade_holds_an_overshooting_ease_to_full_alpha()
    {
        var fade = Thing().AddComponent<FakeFadeable>();
        fade.Alpha = 0f;
        fade.FadeTo(1f, 1f).SetEase(Ease.OutBack);

        RunTo(0.75);

        // OutBack gives about 1.064 at 0.75, which the fade must cut to 1.
        Assert.Equal(1f, fade.Alpha);
    }

    /// <summary>Frame patterns (seconds) that all land on the sampled times.</summary>
    public static TheoryData<float[]> FramePatterns =>
    [
        [1f / 60f],
        [1f / 16f],
        [0.25f],
        [0.03125f, 0.21875f],
        [0.2f, 0.05f],
    ];

    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void Frame_lengths_do_not_change_the_value_at_a_given_time(float[] pattern)
    {
        var t = Thing().Transform;
        // The delay comes once, so the first pass runs from 0.5 to 1.5 and the second, backwards,
        // from 1.5 to 2.5. The sample at 2.25 is three quarters through the second pass and so a
        // quarter of the way from the start.
        t.LocalMoveXTo(100f, 1f).SetDelay(0.5f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
        var frame = 0;

        var samples = new List<float>();
        foreach (var at in new[] { 0.75, 1.0, 2.0, 2.25 })
        {
            // The small slack keeps rounding in the summed frame times from adding one frame too
            // many.
            while (Now < at - 1e-6)
            {
                // The frame counter runs on across samples, so a pattern of two lengths keeps
                // alternating. Each pattern adds up to 0.25 s after whole rounds, which is why the
                // sampled times are hit.
                Host.FrameSeconds = pattern[frame++ % pattern.Length];
                Host.Step();
            }
            Assert.Equal(at, Now, 4);
            samples.Add(t.LocalPosition.X);
        }

        // OutBack a quarter and half of the way, forwards, then backwards over the second pass.
        float[] expected = [81.741f, 108.770f, 108.770f, 81.741f];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], samples[i], 0.01f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
