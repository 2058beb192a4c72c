/*
 * Lays the pictures out row by row on one canvas and saves it as a single image. Save works out
 * the size from the count, lets PictureCatalog.Render run Draw for the pixels, then passes them to
 * ArtExport.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>All pictures in a labelled grid, each fitted into a cell; cards appear at their in-game 720p size.</summary>
internal static class ContactSheet
{
    private const int Cell = 180, Label = 22, Columns = 12;

    public static void Save(IReadOnlyList<(string Name, PictureData Data)> pictures, string path)
    {
        // Adding Columns - 1 rounds the division up: 25 pictures give 36 / 12 = 3 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var width = Columns * Cell;
        var height = rows * (Cell + Label);
        var pixels = PictureCatalog.Render(width, height, canvas => Draw(canvas, pictures, width, height));
        PngOf(new PictureData(width, height, pixels), path);
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<(string Name, PictureData Data)> pictures, int width, int height)
    {
        using (var back = Ink.Vertical(0, height, Palette.Plum, Palette.IndigoDeep))
            canvas.DrawRect(0, 0, width, height, back);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, data) = pictures[i];
            var x = i % Columns * Cell;
            // Integer division gives the row: picture 14 lands in column 2, row 1, at (360, 202).
            var y = i / Columns * (Cell + Label);
            var fit = Math.Min((Cell - 10f) / data.Width, (Cell - 10f) / data.Height);
            // The general fit would scale a 250 by 350 card to about 121 by 170; this fixed scale
            // gives 90 by 126.
            if (data.Width == 250 && data.Height == 350) fit = 90f / 250f;
            var w = data.Width * fit;
            var h = data.Height * fit;
            using var image = ArtExport.ToImage(data);
            canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2), sampling);
            Ink.Text(canvas, name, x + Cell / 2f, y + Cell + 15, 13, SKColors.White, bold: false);
        }
    }

    private static void PngOf(PictureData data, string path) => ArtExport.Save(data, path);
}
