namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The pixels of a picture's atlas cell at one mip level: the picture's own level, shifted in by the
/// padding at that level, with every pixel outside it repeating the nearest edge pixel (what a
/// clamped texture shows past its edge).
/// </summary>
public static class AtlasCellPixels
{
    /// <summary>A cell's place and size at a mip level of its page; zero-sized once the cell is below a pixel.</summary>
    public static (int X, int Y, int Width, int Height, int Padding) AtLevel(AtlasSlot slot, int level) =>
        (slot.CellX >> level, slot.CellY >> level, slot.CellWidth >> level, slot.CellHeight >> level, AtlasPacker.Padding >> level);

    /// <summary>
    /// Fills <paramref name="rows"/> (whole rows of <paramref name="cellWidth"/> pixels) with the cell's
    /// rows from <paramref name="firstRow"/> on, taken from a picture level of
    /// <paramref name="width"/> x <paramref name="height"/> pixels placed <paramref name="padding"/> in.
    /// </summary>
    public static void Fill(ReadOnlySpan<uint> picture, int width, int height, int padding, int cellWidth, int firstRow, Span<uint> rows)
    {
        var left = Math.Min(padding, cellWidth);
        var inside = Math.Min(cellWidth - left, width);
        var right = cellWidth - left - inside;
        for (var r = 0; r * cellWidth < rows.Length; r++)
        {
            var source = picture.Slice(Math.Clamp(firstRow + r - padding, 0, height - 1) * width, width);
            var row = rows.Slice(r * cellWidth, cellWidth);
            row[..left].Fill(source[0]);
            source[..inside].CopyTo(row.Slice(left, inside));
            if (right > 0) row[(left + inside)..].Fill(source[width - 1]);
        }
    }
}
