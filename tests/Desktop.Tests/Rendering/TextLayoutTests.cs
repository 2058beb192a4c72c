using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>A kept layout serves a text only while everything that shapes its glyphs is unchanged.</summary>
public sealed class TextLayoutTests
{
    private static readonly TextLayout Kept = new("Coins Won", 30, true, 200f, 36f, Array.Empty<TextLine>());

    [Theory]
    [InlineData("Coins Won", 30, true, 200f, true)]
    [InlineData("Coins won", 30, true, 200f, false)]
    [InlineData("Coins Won ", 30, true, 200f, false)]
    [InlineData("Coins Won", 32, true, 200f, false)]
    [InlineData("Coins Won", 30, false, 200f, false)]
    [InlineData("Coins Won", 30, true, 199.5f, false)]
    [InlineData("Coins Won", 30, true, float.MaxValue, false)]
    public void A_layout_fits_only_the_same_text_size_weight_and_wrap_width(string text, int pixelSize, bool bold, float maxWidth, bool fits)
    {
        // A new string with the same characters must match too: texts are often rebuilt each frame.
        Assert.Equal(fits, Kept.Fits(new string(text.AsSpan()), pixelSize, bold, maxWidth));
    }
}
