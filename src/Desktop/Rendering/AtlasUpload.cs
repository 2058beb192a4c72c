using System.Buffers;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A picture going into its atlas cell: each mip level of the page gets the picture's own level
/// with its edge repeated over the cell's padding, composed a band of rows at a time.
/// </summary>
internal sealed class AtlasUpload : PictureUpload
{
    private readonly uint[] _band;
    private int _level;
    private int _row;

    public AtlasUpload(PicturePixels pixels, AtlasSlot slot, Texture2D page) : base(pixels, page)
    {
        Slot = slot;
        _band = ArrayPool<uint>.Shared.Rent(Math.Max(BandBytes / 4, slot.CellWidth));
    }

    public AtlasSlot Slot { get; }

    public override bool Step(long frameStart, TimeSpan budget)
    {
        while (!Done)
        {
            WriteBand();
            if (!Done && Stopwatch.GetElapsedTime(frameStart) > budget) return false;
        }
        ArrayPool<uint>.Shared.Return(_band);
        return true;
    }

    // Every level of the page, down to the last one where the cell still covers a pixel.
    private bool Done
    {
        get
        {
            var cell = AtlasCellPixels.AtLevel(Slot, _level);
            return _level >= Texture.LevelCount || cell.Width == 0 || cell.Height == 0;
        }
    }

    private void WriteBand()
    {
        var (x, y, width, height, padding) = AtlasCellPixels.AtLevel(Slot, _level);
        var level = Pixels.Levels[Math.Min(_level, Pixels.Levels.Length - 1)];
        var rows = Math.Min(height - _row, Math.Max(1, BandBytes / (width * 4)));
        var picture = MemoryMarshal.Cast<byte, uint>(Pixels.Buffer.AsSpan(level.Offset, level.Bytes));
        AtlasCellPixels.Fill(picture, level.Width, level.Height, padding, width, _row, _band.AsSpan(0, rows * width));
        Texture.SetData(_level, new Microsoft.Xna.Framework.Rectangle(x, y + _row, width, rows), _band, 0, rows * width);
        _row += rows;
        if (_row < height) return;
        _level++;
        _row = 0;
    }
}
