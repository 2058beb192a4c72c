using Ferrok.Desktop.Art;
using Ferrok.Desktop.Gallery;
using Ferrok.Engine;

namespace Ferrok.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        string dataDirectory;
        try
        {
            options = HostOptions.Parse(args);
            dataDirectory = DataDirectory.Resolve(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (options.ExportArt != null)
        {
            ArtExport.ExportAll(options.ExportArt);
            Audio.SoundExport.ExportAll(options.ExportArt);
            Console.WriteLine($"pictures and sounds written to {Path.GetFullPath(options.ExportArt)}");
            return 0;
        }

        Log.OpenFile(dataDirectory);
        // The game asks whether a picture exists (level backgrounds); the drawn catalogue knows.
        Ferrok.Solitaire.ResourceHelper.PictureExists = PictureCatalog.Contains;
        try
        {
            var random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource();
            IApp app = options switch
            {
                { Pictures: true } => new GalleryApp(),
                { Gallery: true } => DialogGalleryIn(dataDirectory),
                _ => new Ferrok.Solitaire.SolitaireApp(dataDirectory, options.Level, language: options.Language),
            };
            using var host = new GameHost(app, options, random);
            host.Run();
            return 0;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Ferrok Solitaire cannot start: {e.Message}");
            Log.Error(e.Message);
            return 1;
        }
        catch (FileNotFoundException e) when (e.Message.StartsWith("No usable system font", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"Ferrok Solitaire cannot start: {e.Message}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    // The gallery plays on a fresh profile of its own; its pictures go to the data directory's "gallery" folder.
    private static Ferrok.Solitaire.DialogGallery DialogGalleryIn(string dataDirectory)
    {
        var profile = Path.Combine(Path.GetTempPath(), "ferrok-gallery-" + Environment.ProcessId);
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        var shots = Path.Combine(dataDirectory, "gallery");
        Directory.CreateDirectory(shots);
        return new Ferrok.Solitaire.DialogGallery(profile, shots);
    }
}
