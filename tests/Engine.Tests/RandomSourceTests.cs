/*
 * Checks the ranges and repeatability of the seeded random source. Fixed seeds make every run draw
 * the same values, so the tests that sample many draws cannot pass one time and fail the next.
 */
namespace Ferrok.Engine.Tests;

public sealed class RandomSourceTests
{
    /// <summary>
    /// A maximum equal to or below the minimum counts as empty and yields the minimum instead of
    /// throwing: (5, 2) gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(-1, -4)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        var random = new RandomSource(7);

        for (var i = 0; i < 20; i++) Assert.Equal(min, random.Range(min, max));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(10, 11)]
    public void Integer_draws_stay_in_the_half_open_range_and_reach_both_ends(int min, int max)
    {
        var random = new RandomSource(11);
        var seen = new HashSet<int>();

        for (var i = 0; i < 500; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // A half-open range holds max - min values, so -3 to 4 must produce all seven from -3 to
        // 3.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(1f, 1f)]
    public void Float_draws_stay_in_the_closed_range(float min, float max)
    {
        var random = new RandomSource(3);

        // InRange accepts both bounds, so a draw equal to max is allowed here, unlike for
        // integers.
        for (var i = 0; i < 500; i++) Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(42);
        var other = new RandomSource(43);

        // Mixing integer and float draws checks that both kinds advance the same repeatable
        // sequence.
        var a = Enumerable.Range(0, 50).Select(_ => (first.Range(0, 52), first.Range(0f, 1f))).ToList();
        var b = Enumerable.Range(0, 50).Select(_ => (second.Range(0, 52), second.Range(0f, 1f))).ToList();
        var c = Enumerable.Range(0, 50).Select(_ => (other.Range(0, 52), other.Range(0f, 1f))).ToList();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }
}
