using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>
/// An outline glyph shows what eight shifted copies of the glyph, blended one over another at the
/// text's opacity, showed; its codepoints never stand for a character a text holds.
/// </summary>
public sealed class OutlineGlyphsTests
{
    [Theory]
    [InlineData(36, 1f)] // copies shifted by two whole pixels
    [InlineData(36, 229 / 255f)]
    [InlineData(36, 0.5f)]
    [InlineData(54, 1f)] // three pixels
    public void The_outline_glyph_is_the_eight_copies_blended_over_each_other(int pixelSize, float opacity)
    {
        // A glyph of partial and full coverage.
        const int width = 4, height = 3;
        byte[] glyph = { 0, 255, 128, 0, 64, 255, 255, 32, 0, 200, 0, 0 };
        var offset = OutlineGlyphs.OffsetFor(pixelSize);
        Assert.Equal(MathF.Round(offset), offset); // the copies land on whole pixels, so blending them needs no filtering
        var margin = OutlineGlyphs.MarginFor(pixelSize);
        int outWidth = width + 2 * margin, outHeight = height + 2 * margin;
        var baked = new byte[outWidth * outHeight];

        OutlineGlyphs.Bake(glyph, width, height, offset, margin, opacity, baked, 0, outWidth);

        // Each copy blended over what is there: alpha = a + alpha * (1 - a), on a canvas with room to spare.
        const int room = 4;
        int canvasWidth = outWidth + 2 * room, canvasHeight = outHeight + 2 * room;
        var canvas = new float[canvasWidth * canvasHeight];
        foreach (var (dx, dy) in OutlineGlyphs.Offsets)
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var at = (y + margin + room + (int)(dy * offset)) * canvasWidth + x + margin + room + (int)(dx * offset);
                    var a = opacity * glyph[y * width + x] / 255f;
                    canvas[at] = a + canvas[at] * (1 - a);
                }
        for (var y = 0; y < canvasHeight; y++)
            for (var x = 0; x < canvasWidth; x++)
            {
                int bx = x - room, by = y - room;
                var inside = bx >= 0 && by >= 0 && bx < outWidth && by < outHeight;
                var expected = (int)MathF.Round(canvas[y * canvasWidth + x] * 255);
                // Nothing of the outline falls outside the glyph's grown box.
                Assert.True(inside ? Math.Abs(baked[by * outWidth + bx] - expected) <= 1 : expected == 0, $"pixel ({bx}, {by})");
            }
    }

    [Fact]
    public void Every_style_s_codepoints_stand_for_the_basic_plane_and_no_text_s_own_character_is_read_as_one()
    {
        for (var style = 0; style < OutlineGlyphs.Styles; style++)
            foreach (var c in new[] { 'A', 'ä', '€', '\uFFFD' })
            {
                Assert.True(OutlineGlyphs.TryDecode(OutlineGlyphs.CodeOf(style, c), out var decodedStyle, out var decoded));
                Assert.Equal((style, (int)c), (decodedStyle, decoded));
            }
        // Letters, signs, an emoji, a rare ideograph, a tag character.
        foreach (var own in new[] { 'A', 0x2605, 0x1F600, 0x2A6D6, 0x30000, 0xE0041 })
            Assert.False(OutlineGlyphs.TryDecode(own, out _, out _), $"U+{own:X}");
    }

    [Theory]
    [InlineData("OK", "OK")]
    [InlineData("3,000 coins", "3,000 coins")]
    [InlineData("Zurück", "Zurück")]
    public void A_line_in_outline_glyphs_keeps_its_spaces_and_reads_back_as_the_line(string line, string expected)
    {
        var encoded = OutlineGlyphs.Encode(line, style: 3)!;

        var decoded = new System.Text.StringBuilder();
        for (var i = 0; i < encoded.Length; i += char.IsSurrogatePair(encoded, i) ? 2 : 1)
        {
            var code = char.ConvertToUtf32(encoded, i);
            if (code == ' ') decoded.Append(' ');
            else
            {
                Assert.True(OutlineGlyphs.TryDecode(code, out var style, out var c));
                Assert.Equal(3, style);
                decoded.Append((char)c);
            }
        }
        Assert.Equal(expected, decoded.ToString());
    }

    [Fact]
    public void A_line_with_a_character_past_the_basic_plane_has_no_outline_glyphs()
    {
        Assert.Null(OutlineGlyphs.Encode("Go \U0001F600", style: 0));
    }
}
