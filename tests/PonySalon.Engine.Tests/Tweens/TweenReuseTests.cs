using System.Numerics;
using PonySalon.TestSupport;

namespace PonySalon.Engine.Tests.Tweening;

/// <summary>
/// Tweens are reused once they have left the engine: starting, running and ending them allocates
/// nothing after warm-up, and a handle kept from an earlier use cannot reach the tween's next use.
/// </summary>
public sealed class TweenReuseTests : TweenTest
{
    public static TheoryData<string> Endings => ["completed", "killed", "killed completing", "target destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_handle_kept_from_an_earlier_use_does_nothing_to_the_next(string ending)
    {
        var first = Thing("First");
        var calls = new List<string>();
        var old = first.Transform.LocalMoveXTo(10f, 0.5f).SetRelative().SetDelay(0.25f).SetLoops(3, LoopType.Yoyo)
            .OnStart(() => calls.Add("start")).OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("complete"));
        RunTo(0.5);
        switch (ending)
        {
            case "killed": old.Kill(); break;
            case "killed completing": old.Kill(complete: true); break;
            case "target destroyed": GameObject.Destroy(first); break;
        }
        RunTo(2.5);
        Assert.False(old.IsActive);
        var callsBefore = calls.Count;
        var firstX = first.Transform.LocalPosition.X;

        var second = Thing("Second").Transform;
        second.LocalPosition = new(1f, 0f, 0f);
        var completions = 0;
        var reused = second.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Assert.Same(old.Core, reused.Core);
        Assert.NotEqual(old, reused);

        // Everything through the old handle: none of it may land on the new tween.
        old.SetEase(Ease.OutBack).SetDelay(5f).SetLoops(-1).SetRelative().SetUnscaledTime().SetAutoKill(false)
            .SetTarget(first).OnStart(() => calls.Add("stale")).OnUpdate(() => calls.Add("stale")).OnComplete(() => calls.Add("stale"));
        old.Pause();
        old.Restart();
        old.Kill(complete: true);
        Assert.False(old.IsActive || old.IsPlaying || old.IsPaused || old.IsComplete || old.HasStarted);
        Assert.Null(old.Target);
        Assert.True(reused.IsPlaying);
        Assert.Same(second, reused.Target);
        Assert.False(Tweens.IsTweening(first));

        // The new tween has its own settings only: no delay, not relative, one pass, linear.
        RunTo(3.0);
        Assert.Equal(2.5f, second.LocalPosition.X, 4);
        RunTo(4.0);
        Assert.Equal(4f, second.LocalPosition.X);
        Assert.Equal(1, completions);
        Assert.False(reused.IsActive);
        Assert.Equal(callsBefore, calls.Count);
        Assert.DoesNotContain("stale", calls);
        if (ending != "target destroyed")
        {
            Assert.Equal(firstX, first.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void An_empty_handle_reads_as_killed_and_ignores_everything()
    {
        var none = default(Tween);

        none.SetEase(Ease.OutBack).SetLoops(-1).OnComplete(() => throw new InvalidOperationException()).Kill(complete: true);
        none.Restart();

        Assert.False(none.IsActive);
        Assert.Null(none.Target);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Starting_running_and_ending_tweens_of_every_kind_allocates_nothing_once_warmed_up()
    {
        var rig = new Rig(Thing("Rig"), () => Host.Step());
        rig.Cycle();
        rig.Cycle();
        var completedBefore = rig.Completed;

        var allocated = Allocations.FewestBytes(rig.Cycle);

        Assert.Equal(0, allocated);
        // Each kind completed once a cycle, the killed one not at all: the cycles really ran.
        Assert.Equal(completedBefore + Allocations.Rounds * Rig.CompletingPerCycle, rig.Completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>One tween of each kind with a chain of settings, and one killed halfway; callbacks made once.</summary>
    private sealed class Rig
    {
        public const int CompletingPerCycle = 7;

        private readonly GameObject thing;
        private readonly Action step;
        private readonly FakeFadeable fade;
        private readonly Action done;
        private readonly Func<float> readNumber;
        private readonly Action<float> writeNumber;
        private readonly Func<Vector2> readPair;
        private readonly Action<Vector2> writePair;
        private float number;
        private Vector2 pair;

        public Rig(GameObject thing, Action step)
        {
            this.thing = thing;
            this.step = step;
            fade = thing.AddComponent<FakeFadeable>();
            done = () => Completed++;
            readNumber = () => number;
            writeNumber = v => number = v;
            readPair = () => pair;
            writePair = v => pair = v;
        }

        public int Completed { get; private set; }

        public void Cycle()
        {
            var t = thing.Transform;
            t.LocalMoveTo(new(5f, 3f, 0f), 0.25f).SetDelay(0.1f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo).OnComplete(done);
            t.MoveXTo(2f, 0.3f).SetRelative().OnComplete(done);
            t.ScaleTo(1.5f, 0.2f).SetUnscaledTime().OnComplete(done);
            t.PunchRotation(15f, 0.3f, vibrato: 5).OnComplete(done);
            t.ShakePosition(0.3f, strength: 4f).OnComplete(done);
            fade.FadeTo(0.5f, 0.2f).SetEase(Ease.InOutQuad).OnComplete(done);
            Tweens.To(readNumber, writeNumber, 3f, 0.25f).SetTarget(thing).OnComplete(done);
            var killed = Tweens.To(readPair, writePair, new(1f, 2f), 1f).OnComplete(done);
            for (var i = 0; i < 40 && Tweens.ActiveCount > 0; i++)
            {
                step();
                if (i == 4)
                {
                    killed.Kill();
                }
            }
            // One more frame takes the last ones out of the engine, back to their pools.
            step();
        }
    }
}
