namespace Ferrok.Desktop.Rendering;

/// <summary>Box-filtered mip chains of premultiplied pictures, so cards stay crisp when drawn small.</summary>
public static class Mipmaps
{
    /// <summary>Pictures above this size (backgrounds, maps, the logo) get no smaller levels.</summary>
    public const int LargestShrunkPicture = 512;

    /// <summary>
    /// Whether a catalogue picture of this size gets smaller levels. Nine-slice pictures are stretched
    /// and large ones fill the window: neither is shown much smaller than drawn, so their first level is
    /// enough. Decided on the catalogue's size, so a picture drawn larger for a large window keeps its levels.
    /// </summary>
    public static bool Shrinks(int catalogueWidth, int catalogueHeight, int sliceBorder) =>
        sliceBorder == 0 && Math.Max(catalogueWidth, catalogueHeight) <= LargestShrunkPicture;

    /// <summary>Where each level goes in a packed buffer: the picture alone, or its whole chain down to 1 x 1.</summary>
    public static MipLevel[] Layout(int width, int height, bool withLevels)
    {
        var levels = new List<MipLevel> { new(0, width, height) };
        if (!withLevels) return levels.ToArray();
        while (width > 1 || height > 1)
        {
            var offset = levels[^1].Offset + levels[^1].Bytes;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels.Add(new MipLevel(offset, width, height));
        }
        return levels.ToArray();
    }

    /// <summary>Fills every level after the first from the one before it.</summary>
    public static void Fill(byte[] buffer, MipLevel[] levels)
    {
        for (var i = 1; i < levels.Length; i++) Shrink(buffer, levels[i - 1], levels[i]);
    }

    private static void Shrink(byte[] buffer, MipLevel from, MipLevel to)
    {
        int w = from.Width, h = from.Height;
        for (var y = 0; y < to.Height; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (var x = 0; x < to.Width; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                int a = from.Offset + (y0 * w + x0) * 4, b = from.Offset + (y0 * w + x1) * 4;
                int c = from.Offset + (y1 * w + x0) * 4, d = from.Offset + (y1 * w + x1) * 4;
                var target = to.Offset + (y * to.Width + x) * 4;
                for (var k = 0; k < 4; k++)
                    buffer[target + k] = (byte)((buffer[a + k] + buffer[b + k] + buffer[c + k] + buffer[d + k] + 2) / 4);
            }
        }
    }
}
