namespace PonySalon.Engine.Tests.Tweening;

/// <summary>
/// Two tweens on one value both run, in the order they were made: while they overlap the newer one is
/// applied last and wins; once it ends or is killed, the older one drives the value again. A tween on
/// another value of the same object is left alone.
/// </summary>
public sealed class TweenOverlapTests : TweenTest
{
    [Theory]
    // Both run: the newer wins. It starts from where the older put the value on the newer's first frame
    // (2.8125 at 0.5625 s), on its own clock from 0.5 s: halfway to -10 at 0.75 s.
    [InlineData(0.75, -3.59375f)]
    [InlineData(1.0, -10f)]     // the newer ends on its end value, though the older moved first that frame
    [InlineData(1.5, 7.5f)]     // only the older is left: back on its own line
    [InlineData(2.5, 10f)]      // and it ends on its end value
    public void The_newer_of_two_tweens_on_one_value_wins_while_both_run(double at, float expected)
    {
        var t = Thing().Transform;
        var completed = new List<string>();
        t.LocalMoveXTo(10f, 2f).SetEase(Ease.Linear).OnComplete(() => completed.Add("older"));
        RunTo(0.5);
        t.LocalMoveXTo(-10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed.Add("newer"));

        RunTo(at);

        Assert.Equal(expected, t.LocalPosition.X, 4);
        Assert.Equal(at switch { >= 2 => ["newer", "older"], >= 1 => ["newer"], _ => (string[])[] }, completed);
    }

    [Fact]
    public void Killing_the_newer_hands_the_value_back_to_the_older_and_other_axes_are_left_alone()
    {
        var t = Thing().Transform;
        t.LocalMoveXTo(10f, 2f).SetEase(Ease.Linear);
        t.LocalMoveYTo(4f, 1f).SetEase(Ease.Linear);
        RunTo(0.5);
        var newer = t.LocalMoveXTo(-10f, 1f).SetEase(Ease.Linear);
        RunTo(0.75);
        newer.Kill();

        RunTo(1.0);

        Assert.Equal(5f, t.LocalPosition.X, 4);
        Assert.Equal(4f, t.LocalPosition.Y, 4);
    }
}
