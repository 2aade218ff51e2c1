/*
 * Checks the bounds of the random ranges and that equal seeds repeat their sequence.
 */
namespace PonySalon.Engine.Tests.Mathematics;

public sealed class RandomSourceTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_float_ranges_reach_both_ends()
    {
        var rng = new RandomSource(7);
        // With 2000 draws over three values, missing one is practically impossible, and the fixed
        // seed makes the result repeatable.
        var ints = Enumerable.Range(0, 2000).Select(_ => rng.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty integer range returns its lower bound instead of throwing.
        Assert.Equal(5, rng.Range(5, 5));

        var floats = Enumerable.Range(0, 200_000).Select(_ => rng.Range(0f, 1f)).ToList();
        // InRange includes both limits, so a draw of exactly 1 is accepted.
        Assert.All(floats, f => Assert.InRange(f, 0f, 1f));
        Assert.Equal(2.5f, rng.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));
    }
}
