/*
 * Pins down when a tween starts, what value it shows on a given frame and when it completes. Each
 * test makes its tween at clock time 0, runs the host to a chosen moment and compares the value
 * with one worked out by hand, mostly on linear easing so that progress equals elapsed time over
 * duration. Frames of 1/16 s add up exactly, which is why some comparisons need no tolerance.
 */
namespace PonySalon.Engine.Tests.Tweening;

public sealed class TweenTimingTests : TweenTest
{
    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var t = Thing().Transform;
        var started = 0;
        t.LocalMoveXTo(10f, 1f).SetDelay(1f).SetEase(Ease.Linear).OnStart(() => started++);

        RunTo(0.5);
        t.LocalPosition = new(4f, 0f, 0f);
        // This is the last frame before the delay ends, so the position set by hand must still
        // stand and OnStart must not have run.
        RunTo(0.9375);
        Assert.Equal(4f, t.LocalPosition.X);
        Assert.Equal(0, started);

        // Half of the one-second move has passed since the delay: from 4 towards 10 gives 4 + 6 *
        // 0.5 = 7. A start value read at creation would give 5.
        RunTo(1.5);
        Assert.Equal(7f, t.LocalPosition.X);
        Assert.Equal(1, started);
    }

    [Theory]
    [InlineData(1f / 16f)]
    [InlineData(0.3f)]
    public void OnComplete_runs_once_at_the_end_on_the_end_value(float frameSeconds)
    {
        var t = Thing().Transform;
        var completions = new List<(double Time, float X)>();
        t.LocalMoveXTo(10f, 1f).OnComplete(() => completions.Add((Now, t.LocalPosition.X)));
        Host.FrameSeconds = frameSeconds;

        // With 0.3 s frames the clock goes 0.9, then 1.2, stepping over the end at 1.0. The
        // overshoot must not show in the value, and completion may be up to one frame late.
        RunTo(0.9);
        Assert.Empty(completions);
        RunTo(4);

        var (time, x) = Assert.Single(completions);
        Assert.InRange(time, 1.0, 1.0 + frameSeconds);
        Assert.Equal(10f, x);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 0.5, 5f)]
    [InlineData(LoopType.Yoyo, 1.0, 10f)]
    [InlineData(LoopType.Yoyo, 1.25, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.0, 0f)]
    [InlineData(LoopType.Restart, 1.25, 2.5f)]
    [InlineData(LoopType.Restart, 3.0, 10f)]
    public void Two_passes(LoopType loopType, double at, float expected)
    {
        var t = Thing().Transform;
        var completions = 0;
        // At 1.25 s the second pass is a quarter done: Yoyo runs back from 10 to 7.5, Restart runs
        // up from 0 to 2.5. Completion waits for both passes, at 2 s.
        t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType).OnComplete(() => completions++);

        RunTo(at);

        Assert.Equal(expected, t.LocalPosition.X, 4);
        Assert.Equal(at >= 2 ? 1 : 0, completions);
    }

    [Fact]
    public void Steps_fall_on_the_clock_grid_and_levels_hold_the_value_between_them()
    {
        var stepped = Thing().Transform;
        stepped.LocalMoveXTo(16f, 1f).SetEase(Ease.Linear).SetSteps(4f);
        var leveled = Thing().Transform;
        leveled.LocalMoveXTo(16f, 1f).SetEase(Ease.Linear).SetLevels(2);

        var seen = new List<(float Stepped, float Leveled)>();
        // Sixteen frames make up the full second. Four steps a second change the value every 0.25
        // s, by 4 each time; two levels split the range of 16 into jumps of 8.
        for (var i = 0; i < 16; i++)
        {
            Host.Step();
            seen.Add((stepped.LocalPosition.X, leveled.LocalPosition.X));
        }

        Assert.Equal([0f, 4f, 8f, 12f, 16f], seen.Select(s => s.Stepped).Distinct());
        Assert.Equal([0f, 8f, 16f], seen.Select(s => s.Leveled).Distinct());
        Assert.Equal((16f, 16f), seen[^1]);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var t = Thing().Transform;
        var completed = false;
        var tween = t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // Eleven passes are over and the twelfth runs backwards, a quarter done: 10 - 2.5 = 7.5.
        RunTo(11.25);

        Assert.Equal(7.5f, t.LocalPosition.X, 4);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_fade_of_no_duration_lands_before_a_newer_fade_reads_its_start()
    {
        var image = Thing().AddComponent<FakeFadeable>();
        // Alpha begins at 1, so the order matters: if the second fade read its start before this
        // one landed, it would go from 1 to 1 and never show a change.
        image.FadeTo(0f, 0f);
        image.FadeTo(1f, 1f).SetEase(Ease.Linear);

        // Jumps to transparent, then fades in: one frame's worth after the first frame.
        Host.Step();
        Assert.Equal(Frame, image.Alpha, 4);
        RunTo(0.5);
        Assert.Equal(0.5f, image.Alpha, 4);
    }

    [Fact]
    public void A_tween_made_during_Update_shows_its_start_value_in_that_frame()
    {
        var go = Thing();
        go.Transform.LocalScale = new(2f);
        var starter = go.AddComponent<StartsScaleInUpdate>();

        Host.Step();

        Assert.NotNull(starter.Tween);
        Assert.True(starter.Tween!.Value.HasStarted);
        Assert.Equal(2f, go.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void At_time_scale_0_only_unscaled_tweens_move(bool unscaled, float expected)
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetUnscaledTime(unscaled);
        Time.TimeScale = 0f;

        // Advance counts unscaled seconds, so the unscaled tween gets its full half second while
        // the other gets none.
        Host.Advance(0.5f);

        Assert.Equal(expected, t.LocalPosition.X, 4);
    }

    [Fact]
    public void Half_time_scale_plays_half_as_fast()
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        Time.TimeScale = 0.5f;

        Host.Advance(1f);

        Assert.Equal(5f, t.LocalPosition.X, 4);
    }

    private sealed class StartsScaleInUpdate : Component
    {
        public Tween? Tween { get; private set; }

        /// <summary>
        /// Creates the tween on the first Update only; without the null check each frame would
        /// start another one.
        /// </summary>
        protected override void Update() => Tween ??= Transform.ScaleTo(5f, 1f);
    }
}
