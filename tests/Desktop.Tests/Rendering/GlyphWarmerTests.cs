/*
 * Notes pairs of weight and size and checks the Pending count alone: size 20 noted twice in one
 * weight leaves one pending, in both weights two.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>Each size and weight is warmed once; large sizes, which would fill atlas pages, are not warmed.</summary>
public sealed class GlyphWarmerTests
{
    [Theory]
    [InlineData(new[] { 20 }, new[] { false }, 1)]
    [InlineData(new[] { 20, 20 }, new[] { false, false }, 1)]
    [InlineData(new[] { 20, 20 }, new[] { false, true }, 2)]
    [InlineData(new[] { 20, 30, 20, 30 }, new[] { true, true, true, true }, 2)]
    [InlineData(new[] { GlyphWarmer.LargestWarmed, GlyphWarmer.LargestWarmed + 1, 200 }, new[] { false, false, false }, 1)]
    public void Sizes_are_queued_once_each_up_to_the_largest_warmed(int[] sizes, bool[] bold, int pending)
    {
        // The callback throws, so a Note that drew at once would fail the test instead of going
        // unnoticed.
        var warmer = new GlyphWarmer((_, _) => throw new InvalidOperationException("nothing is drawn while noting"), null!);

        for (var i = 0; i < sizes.Length; i++) warmer.Note(bold[i], sizes[i]);

        Assert.Equal(pending, warmer.Pending);
    }
}
