using Ferrok.Desktop.Art;
using Ferrok.Desktop.Gallery;
using Ferrok.Engine;

namespace Ferrok.Desktop;

public static class Program
{
    /// <summary>A launch option or the data folder is unusable; nothing was started.</summary>
    public const int BadLaunch = 2;

    /// <summary>The installed content is damaged or incomplete.</summary>
    public const int BadContent = 1;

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
            Console.Error.WriteLine($"Ferrok Solitaire: {e.Message}");
            Console.Error.WriteLine("FerrokSolitaire --help lists the options");
            return BadLaunch;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        Log.Verbose = options.Verbose;
        if (options.ExportArt != null) return ExportArt(options.ExportArt);

        // The lock comes first: a second copy must leave the first one's log and saves alone.
        DataDirectoryLock folderLock;
        try
        {
            folderLock = DataDirectoryLock.Acquire(dataDirectory);
        }
        catch (DataDirectoryException e)
        {
            return CannotStart(e.Message);
        }
        using (folderLock)
        {
            try
            {
                Log.OpenFile(dataDirectory);
            }
            catch (DataDirectoryException e)
            {
                return CannotStart(e.Message);
            }
            if (DisplayCheck.Missing(Environment.GetEnvironmentVariable) is { } missing) return CannotRun(missing);
            return Run(options, dataDirectory);
        }
    }

    private static int Run(HostOptions options, string dataDirectory)
    {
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
            // Broken content is refused before a window opens, in the same small message window as a data-folder refusal.
            if (app is Ferrok.Solitaire.SolitaireApp solitaire) solitaire.CheckContent();
            if (app is Ferrok.Solitaire.SolitaireApp) Ferrok.Solitaire.GameManager.Settings = Ferrok.Solitaire.GameSettingsFile.Load(dataDirectory);
            // The bundled leaderboard service, started after the first frame when nothing answers for it.
            using var leaderboard = new Leaderboard.EmbeddedLeaderboard(dataDirectory);
            var notifications = Notifications.DesktopNotifications.ForSession(dataDirectory);
            if (app is Ferrok.Solitaire.SolitaireApp) Ferrok.Solitaire.LocalNotifications.Facility = notifications;
            var pictures = new Rendering.PictureStore(Path.Combine(dataDirectory, "pictures"), Rendering.PictureStore.CurrentInputs());
            using (var host = new GameHost(app, options, random, pictures))
            {
                // A timed run (a check or a recording) leaves nothing behind on the desktop.
                if (options.QuitAfter == null) host.Quitting += notifications.LeaveTimers;
                if (app is Ferrok.Solitaire.SolitaireApp) host.SaveSettings = s => Ferrok.Solitaire.GameSettingsFile.Save(dataDirectory, s);
                if (options.QuitAfter == null && app is Ferrok.Solitaire.SolitaireApp) host.FirstFrameDrawn += leaderboard.StartInBackground;
                host.Run();
            }
            return 0;
        }
        catch (ContentException e)
        {
            return CannotRun(e.Message, BadContent);
        }
        catch (FileNotFoundException e) when (e.Message.StartsWith("No usable system font", StringComparison.Ordinal))
        {
            return CannotRun(e.Message);
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            return CannotRun($"no usable OpenGL: the display gives the game no OpenGL context ({e.Message}); install the graphics driver's OpenGL library (Debian: libgl1-mesa-dri)");
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int ExportArt(string folder)
    {
        try
        {
            // Pictures go first, so a failure while writing sounds leaves the pictures in the
            // folder.
            ArtExport.ExportAll(folder);
            Audio.SoundExport.ExportAll(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Ferrok Solitaire: --export-art cannot write to {Path.GetFullPath(folder)} ({e.Message})");
            return BadLaunch;
        }
        Console.WriteLine($"pictures and sounds written to {Path.GetFullPath(folder)}");
        return 0;
    }

    // What stops a run once the log is open: the one line on the terminal (and in a message window
    // when started from a launcher), and the same line in the log.
    private static int CannotRun(string message, int code = BadLaunch)
    {
        var toConsole = Log.ToConsole;
        Log.ToConsole = false;
        Log.Error(message);
        Log.ToConsole = toConsole;
        return CannotStart(message, code);
    }

    private static int CannotStart(string message, int code = BadLaunch)
    {
        StartupNotice.Show($"Ferrok Solitaire cannot start: {message}");
        return code;
    }

    // The gallery plays on a fresh profile of its own; its pictures go to the data directory's "gallery" folder.
    private static Ferrok.Solitaire.DialogGallery DialogGalleryIn(string dataDirectory)
    {
        // The process id keeps galleries running side by side apart: process 4120 uses
        // ferrok-gallery-4120. Ids get reused, so a leftover folder of that name is deleted next.
        var profile = Path.Combine(Path.GetTempPath(), "ferrok-gallery-" + Environment.ProcessId);
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
        var shots = Path.Combine(dataDirectory, "gallery");
        // Does nothing when the folder exists, so files from earlier runs stay in it.
        Directory.CreateDirectory(shots);
        return new Ferrok.Solitaire.DialogGallery(profile, shots);
    }
}
