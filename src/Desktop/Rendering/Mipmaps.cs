using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Rendering;

/// <summary>Box-filtered mip chains of premultiplied pictures, so cards stay crisp when drawn small.</summary>
public static class Mipmaps
{
    /// <summary>Pictures above this size (backgrounds, maps, the logo) get no smaller levels.</summary>
    public const int LargestShrunkPicture = 512;

    public static byte[][] Build(PictureData picture)
    {
        var levels = new List<byte[]> { picture.Rgba };
        // Nine-slice pictures are stretched and backgrounds fill the window: neither is drawn much
        // smaller than drawn, so their first level is enough and saves a third of their memory.
        if (picture.SliceBorder > 0 || Math.Max(picture.Width, picture.Height) > LargestShrunkPicture) return levels.ToArray();
        int w = picture.Width, h = picture.Height;
        var current = picture.Rgba;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new byte[nw * nh * 4];
            for (var y = 0; y < nh; y++)
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                    int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = current[(y0 * w + x0) * 4 + c] + current[(y0 * w + x1) * 4 + c]
                                + current[(y1 * w + x0) * 4 + c] + current[(y1 * w + x1) * 4 + c];
                        next[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            levels.Add(next);
            current = next;
            w = nw;
            h = nh;
        }
        return levels.ToArray();
    }
}
