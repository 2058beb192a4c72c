/*
 * Writes the catalogue's pictures to a folder as PNG files, then one contact sheet of them all.
 * ExportAll draws each picture, times it, saves it and keeps its pixels in memory until the sheet
 * is made. Save goes through ToImage, which turns raw pixel bytes into a Skia image.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>A developer's look at every picture: one PNG each and a labelled contact sheet.</summary>
public static class ArtExport
{
    public static void ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pictures = new List<(string Name, PictureData Data)>();
        foreach (var name in PictureCatalog.Names)
        {
            // The time covers drawing only; it is read before the PNG is encoded and written.
            var watch = Stopwatch.StartNew();
            var data = PictureCatalog.Create(name)!;
            var ms = watch.Elapsed.TotalMilliseconds;
            // Flattening the name keeps "Backgrounds\Stage01" out of a subfolder that was not
            // created here.
            Save(data, Path.Combine(folder, FileNameOf(name) + ".png"));
            pictures.Add((name, data));
            Log.Info("picture {0} {1}x{2} drawn in {3:F1} ms", name, data.Width, data.Height, ms);
        }
        ContactSheet.Save(pictures, Path.Combine(folder, "contact.png"));
    }

    /// <summary>Catalogue names may hold folder separators ("Backgrounds\Stage01"); files keep them flat.</summary>
    public static string FileNameOf(string name) => name.Replace('\\', '_').Replace('/', '_');

    internal static SKImage ToImage(PictureData data)
    {
        var info = new SKImageInfo(data.Width, data.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinning stops the garbage collector from moving the array while Skia reads it by
        // address. FromPixelCopy takes its own copy, so the pin can be released before the image
        // is used.
        var handle = GCHandle.Alloc(data.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), data.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }

    internal static void Save(PictureData data, string path)
    {
        using var image = ToImage(data);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
