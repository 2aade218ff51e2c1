/*
 * Pins the curves of Eases.Evaluate by their end points, by known values in between, and by how
 * far the springy ones leave the range 0 to 1.
 */
namespace PonySalon.Engine.Tests.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease gets the end point test without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.75 is 1 - 2 * 0.25², or 0.875, and
    /// InBounce at 0.5 is 1 minus OutBounce at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.OutBack, 1.09f, 1.11f)]
    [InlineData(Ease.OutElastic, 1.3f, 1.4f)]
    public void Springy_out_eases_overshoot_the_end(Ease ease, float lowestPeak, float highestPeak)
    {
        // Sampling in steps of 0.001 finds the peak closely enough for these bounds, wherever on
        // the curve it lies.
        var peak = Enumerable.Range(0, 1001).Max(i => Eases.Evaluate(ease, i / 1000f));
        Assert.InRange(peak, lowestPeak, highestPeak);
    }

    [Fact]
    public void In_back_pulls_back_before_it_goes()
    {
        var lowest = Enumerable.Range(0, 1001).Min(i => Eases.Evaluate(Ease.InBack, i / 1000f));
        Assert.InRange(lowest, -0.11f, -0.09f);
    }
}
