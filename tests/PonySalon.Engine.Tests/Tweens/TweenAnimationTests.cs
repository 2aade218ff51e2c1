/*
 * Tests the TweenAnimation component, which plays a tween described by its own fields. Build sets
 * up the objects, RunTo moves the clock, and the tests then read the position or alpha, or ask
 * Tweens what is still running. Most expected positions come from one slide, x = 2 to 10 in 1 s,
 * so each quarter second adds 2.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Tweening;

public sealed class TweenAnimationTests : TweenTest
{
    private GameObject board = null!;
    private TweenAnimation animation = null!;

    /// <summary>A board at local x = 2 whose scene data slides it to x = 10 over 1 s, linearly.</summary>
    private void BuildBoard(Action<TweenAnimation>? configure = null) => Build(() =>
    {
        board = new GameObject("Board");
        board.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        animation = board.AddComponent<TweenAnimation>();
        animation.Kind = TweenKind.LocalMoveX;
        animation.EndValue = new Vector3(10f, 0f, 0f);
        animation.Duration = 1f;
        animation.Ease = Ease.Linear;
        // Runs last so that a test can override the defaults above.
        configure?.Invoke(animation);
    });

    private float X => board.Transform.LocalPosition.X;

    [Fact]
    public void Plays_from_the_current_values_when_enabled()
    {
        BuildBoard(a => a.Delay = 0.5f);

        RunTo(1);

        // After the 0.5 s delay half of the slide is done: 2 + 8 * 0.5 = 6.
        Assert.Equal(6f, X, 4);
    }

    [Fact]
    public void Without_auto_play_it_waits_for_play()
    {
        BuildBoard(a => a.AutoPlay = false);
        RunTo(1);
        Assert.Equal(2f, X);

        Tweens.Play(board);
        RunTo(1.5);

        Assert.Equal(6f, X, 4);
    }

    [Fact]
    public void Disabling_kills_its_tween_where_it_got_to_and_enabling_starts_afresh()
    {
        BuildBoard();
        RunTo(0.5);

        animation.Enabled = false;
        RunTo(1.5);
        Assert.Equal(6f, X, 4);
        Assert.False(Tweens.IsTweening(board));

        animation.Enabled = true;
        RunTo(2);
        // The new tween starts from x = 6, where the old one was killed, and is halfway to 10
        // after 0.5 s.
        Assert.Equal(8f, X, 4);
    }

    [Fact]
    public void Restart_by_object_replays_it_after_it_has_ended()
    {
        BuildBoard(a => a.Delay = 0.25f);
        RunTo(2);
        Assert.Equal(10f, X);

        Tweens.Restart(board);
        // Restart puts the start value back at once, before another frame runs.
        Assert.Equal(2f, X);
        // The delay is replayed too: 0.25 s of waiting and 0.5 s of sliding after the restart at
        // 2.
        RunTo(2.75);

        Assert.Equal(6f, X, 4);
    }

    [Fact]
    public void Pause_by_object_holds_it()
    {
        BuildBoard(a => a.Loops = -1);
        RunTo(0.25);

        Tweens.Pause(board);
        RunTo(1);

        Assert.Equal(4f, X, 4);
    }

    [Fact]
    public void A_fade_drives_the_fadeable_component_of_its_object()
    {
        FakeFadeable fade = null!;
        Build(() =>
        {
            var go = new GameObject("Panel");
            fade = go.AddComponent<FakeFadeable>();
            fade.Alpha = 0f;
            var a = go.AddComponent<TweenAnimation>();
            a.Kind = TweenKind.Fade;
            // A fade takes its end alpha from the X part of EndValue, here 1.
            a.EndValue = Vector3.UnitX;
            a.Duration = 0.5f;
            a.Ease = Ease.Linear;
        });

        RunTo(0.25);

        Assert.Equal(0.5f, fade.Alpha, 4);
    }

    [Fact]
    public void A_fade_on_an_object_with_nothing_to_fade_says_so()
    {
        Build(() => new GameObject("Bare").AddComponent<TweenAnimation>().Kind = TweenKind.Fade);

        Host.Step();

        // Exactly one error is expected, and it must name the object.
        Assert.Contains("Bare", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_copy_plays_its_own_tween()
    {
        BuildBoard(a => a.Loops = -1);
        RunTo(0.25);
        var copy = GameObject.Instantiate(board);

        // Disabling the copy must end only the copy's tween; the board has to reach x = 6 as if
        // nothing had been copied.
        copy.GetComponent<TweenAnimation>()!.Enabled = false;
        RunTo(0.5);

        Assert.Equal(6f, X, 4);
        Assert.False(Tweens.IsTweening(copy));
    }
}
