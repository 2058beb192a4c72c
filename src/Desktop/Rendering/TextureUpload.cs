/*
 * Copies a picture's levels into its texture in bands of rows, so the work can spread over several
 * frames: each Step resumes at the level and row where the last one stopped.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>A picture going into a texture of its own, level by level.</summary>
internal sealed class TextureUpload(GraphicsDevice device, PicturePixels pixels)
    : PictureUpload(pixels, new Texture2D(device, pixels.Width, pixels.Height, pixels.Levels.Length > 1, SurfaceFormat.Color))
{
    private int _level;
    private int _row;

    public override bool Step(long frameStart, TimeSpan budget)
    {
        while (_level < Pixels.Levels.Length)
        {
            var level = Pixels.Levels[_level];
            var rowBytes = level.Width * 4;
            // At least one row, so a row larger than BandBytes still advances; at ten rows a band,
            // 25 rows go as 10, 10, 5.
            var rows = Math.Min(level.Height - _row, Math.Max(1, BandBytes / rowBytes));
            var area = new Microsoft.Xna.Framework.Rectangle(0, _row, level.Width, rows);
            Texture.SetData(_level, area, Pixels.Buffer, level.Offset + _row * rowBytes, rows * rowBytes);
            _row += rows;
            if (_row >= level.Height)
            {
                _level++;
                _row = 0;
            }
            // Tested after the copy, so even a spent budget moves one band.
            if (_level < Pixels.Levels.Length && Stopwatch.GetElapsedTime(frameStart) > budget) return false;
        }
        return true;
    }
}
