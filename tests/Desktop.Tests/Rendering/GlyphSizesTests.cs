using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>Text at rest is rasterized within 3 % of its size; a text shrinking in a tween reuses a handful of sizes.</summary>
public sealed class GlyphSizesTests
{
    [Theory]
    [InlineData(12f, 12f, 12)]
    [InlineData(20f, 20f, 20)]
    [InlineData(26.7f, 26.7f, 27)]
    [InlineData(30f, 25f, 30)] // 83 % of its size: shrunk, so drawn from the full 30
    [InlineData(40f, 36f, 36)]
    [InlineData(40f, 19f, 20)]
    [InlineData(40f, 8f, 10)]
    [InlineData(40f, 60f, 60)]
    public void The_raster_size_follows_the_shown_size_near_rest_and_octaves_of_the_own_size_below(float own, float shown, int expected)
    {
        var size = GlyphSizes.For(own, shown);

        if (shown >= own * GlyphSizes.Shrunk) Assert.InRange(size, shown * 0.97f - 0.5f, shown * 1.03f + 0.5f);
        else Assert.InRange(size, shown, own * 1.03f);
        Assert.True(Math.Abs(expected - size) <= 1, $"{own}/{shown}: {size}, not about {expected}");
    }

    [Fact]
    public void A_pop_in_from_nothing_to_full_size_rasterizes_few_sizes()
    {
        var sizes = Enumerable.Range(1, 60).Select(frame => GlyphSizes.For(48f, 48f * frame / 60f)).Distinct().Count();

        Assert.InRange(sizes, 1, 12);
    }

    [Fact]
    public void Every_size_at_rest_is_within_three_percent_or_half_a_pixel()
    {
        for (var pixels = 4f; pixels < 400f; pixels += 0.37f)
            Assert.InRange(GlyphSizes.Nearest(pixels), pixels * 0.97f - 0.5f, pixels * 1.03f + 0.5f);
    }
}
