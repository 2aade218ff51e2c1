/*
 * Tests how running tweens are paused, resumed, restarted, killed and found by target. Tests start
 * tweens on fresh objects, move the clock with RunTo, and act either through the tween's handle or
 * through Tweens with a target. The calls by target return how many tweens they reached, which
 * shows what a target covers. Further tests look at destroyed targets and at callbacks that throw
 * or change other tweens.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Tweening;

public sealed class TweenControlTests : TweenTest
{
    [Fact]
    public void Pause_holds_the_value_and_play_goes_on_from_there()
    {
        var t = Thing().Transform;
        var tween = t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);

        RunTo(0.5);
        Assert.Equal(1, Tweens.Pause(t));
        RunTo(2);
        Assert.Equal(5f, t.LocalPosition.X);
        Assert.False(tween.IsPlaying);

        Tweens.Play(t);
        // The pause from 0.5 to 2 does not count, so at 2.25 the tween has run 0.75 s and stands
        // at 7.5.
        RunTo(2.25);
        Assert.Equal(7.5f, t.LocalPosition.X, 4);
        RunTo(2.5);
        Assert.Equal(10f, t.LocalPosition.X);
        // A tween that has ended leaves the engine by itself unless SetAutoKill(false) was called.
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_puts_the_start_value_back_and_replays_the_delay()
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        RunTo(1);
        Assert.Equal(5f, t.LocalPosition.X, 4);

        Tweens.Restart(t);
        Assert.Equal(0f, t.LocalPosition.X);
        // The restart at 1 makes the delay last until 1.5, so just before that the value must
        // still be the start.
        RunTo(1.4375);
        Assert.Equal(0f, t.LocalPosition.X);
        RunTo(2);
        Assert.Equal(5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void Restart_plays_a_paused_tween_and_keeps_a_relative_end()
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(4f, 1f).SetRelative().SetEase(Ease.Linear);
        RunTo(0.5);
        Tweens.Pause(t);

        Tweens.Restart(t);
        RunTo(2);

        // The end stays 0 + 4. Adding 4 to the paused position of 2 would have given 6.
        Assert.Equal(4f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float expectedX, int expectedCompletions)
    {
        var t = Thing().Transform;
        var completions = 0;
        var tween = t.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        RunTo(0.5);

        tween.Kill(complete);
        RunTo(2);

        Assert.Equal(expectedX, t.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_first()
    {
        var t = Thing().Transform;
        t.LocalPosition = new(3f, 0f, 0f);
        var events = new List<string>();
        t.LocalMoveXTo(2f, 1f).SetRelative().SetDelay(5f).OnStart(() => events.Add("start")).OnComplete(() => events.Add("complete"));

        // No frame has run yet, so completing must first read the start value to resolve the
        // relative end, 3 + 2 = 5, and must call OnStart before OnComplete.
        Tweens.Kill(t, complete: true);

        Assert.Equal(5f, t.LocalPosition.X);
        Assert.Equal(["start", "complete"], events);
    }

    [Fact]
    public void A_game_object_target_covers_its_components_and_nothing_else()
    {
        var go = Thing("A");
        var fade = go.AddComponent<FakeFadeable>();
        var other = Thing("B");
        go.Transform.LocalMoveXTo(10f, 1f);
        fade.FadeTo(0f, 1f);
        other.Transform.LocalMoveXTo(10f, 1f);

        // A component as target covers just its own tweens, so the fade is left for the next call,
        // where the game object covers it.
        Assert.Equal(1, Tweens.Kill(go.Transform));
        Assert.Equal(1, Tweens.Kill(go));
        Assert.False(Tweens.IsTweening(go));
        Assert.True(Tweens.IsTweening(other));
        Assert.True(Tweens.IsTweening(other.Transform));
    }

    [Fact]
    public void A_generic_tween_is_found_by_the_target_it_is_given()
    {
        var owner = Thing().AddComponent<FakeFadeable>();
        var value = 0f;
        // A tween made from a getter and a setter names no object, so only SetTarget makes it
        // findable.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);

        Assert.Equal(1, Tweens.Pause(owner.GameObject));
    }

    [Fact]
    public void A_retargeted_tween_is_found_by_its_new_target_only_and_killed_ones_leave_their_target()
    {
        var first = Thing("First").AddComponent<FakeFadeable>();
        var second = Thing("Second").AddComponent<FakeFadeable>();
        var value = 0f;
        var moved = Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(first);
        moved.SetTarget(second);
        // The old target must be forgotten both as a component and through its game object.
        Assert.Equal(0, Tweens.Pause(first));
        Assert.Equal(0, Tweens.Pause(first.GameObject));
        Assert.Equal(1, Tweens.Pause(second.GameObject));

        // Many tweens of one target killed at once; the survivor is still found, in a later frame too.
        var crowd = Thing("Crowd");
        for (var i = 0; i < 50; i++)
        {
            crowd.Transform.LocalMoveXTo(i, 1f);
        }
        Assert.Equal(50, Tweens.Kill(crowd.Transform));
        crowd.Transform.LocalMoveXTo(7f, 0.5f);
        Host.Step();
        // One is the right count only if the 50 killed tweens are gone from the target's list and
        // the new one is still in it.
        Assert.Equal(1, Tweens.Restart(crowd));
        RunTo(1.0);
        Assert.Equal(7f, crowd.Transform.LocalPosition.X, 3);
        Assert.False(Tweens.IsTweening(crowd));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tweens_of_a_destroyed_object_go_without_callbacks(bool destroyOnlyTheComponent)
    {
        var go = Thing();
        var fade = go.AddComponent<FakeFadeable>();
        var callbacks = 0;
        fade.FadeTo(0f, 0.5f).OnUpdate(() => callbacks++).OnComplete(() => callbacks++);
        RunTo(0.25);
        // Updates before this point are expected; from here on, any callback is a failure.
        callbacks = 0;

        if (destroyOnlyTheComponent)
        {
            Component.Destroy(fade);
        }
        else
        {
            GameObject.Destroy(go);
        }
        RunTo(1);

        Assert.Equal(0, callbacks);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_completion_callback_may_start_and_kill_tweens()
    {
        var a = Thing("A").Transform;
        var b = Thing("B").Transform;
        var bDone = false;
        b.LocalMoveXTo(10f, 2f).OnComplete(() => bDone = true);
        a.LocalMoveXTo(1f, 0.5f).OnComplete(() =>
        {
            // This runs while the engine is in the middle of a frame, and changes the set of
            // running tweens from inside it.
            Tweens.Kill(b);
            a.LocalMoveYTo(4f, 0.5f).SetEase(Ease.Linear);
        });

        RunTo(0.75);
        // The y move starts when the x move ends at 0.5, so at 0.75 it is halfway to 4.
        Assert.Equal(2f, a.LocalPosition.Y, 4);
        RunTo(3);

        Assert.Equal(new Vector3(1f, 4f, 0f), a.LocalPosition);
        Assert.False(bDone);
    }

    [Fact]
    public void A_failing_callback_is_logged_once_and_the_others_go_on()
    {
        var a = Thing("A").Transform;
        var b = Thing("B").Transform;
        a.LocalMoveXTo(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.LocalMoveXTo(1f, 1f);

        RunTo(2);

        // The callback would throw again on each later frame, so a single error shows that it is
        // not repeated.
        Assert.Contains("boom", Assert.Single(Log.Errors));
        Assert.Equal(1f, b.LocalPosition.X);
    }

    [Fact]
    public void A_tween_kept_after_its_end_completes_again_on_each_restart()
    {
        var t = Thing().Transform;
        var completions = 0;
        var tween = t.ScaleTo(2f, 0.5f).SetAutoKill(false).OnComplete(() => completions++);

        RunTo(1);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.Equal(2f, t.LocalScale.X);

        // The tween ended at 0.5 but was kept, so Restart can still find it by target and run it
        // to a second completion at 1.5.
        Tweens.Restart(t);
        Assert.Equal(1f, t.LocalScale.X);
        RunTo(2);

        Assert.Equal(2, completions);
        Assert.Equal(2f, t.LocalScale.X);
    }
}
