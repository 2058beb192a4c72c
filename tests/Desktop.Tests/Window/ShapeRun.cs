using System.Text.Json;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>What one window run saw, written as JSON for the test that started it.</summary>
public sealed record ShapeReport(List<string> Steps, List<string> Faults, string? Failure, bool Finished, double CanvasAspect, double ResizedAspect);

/// <summary>
/// The test assembly's entry point. The window library keeps one window per process, so each window
/// shape runs in a process of its own: <c>--shape WIDTH HEIGHT NEWWIDTH NEWHEIGHT REPORT SHOTS LARGE</c> opens
/// the game at one size (with the large-cards option when LARGE is true), runs <see cref="ShapeScript"/>, which resizes the window to the other size
/// half-way, and writes what it saw to REPORT; <c>--dialogs WIDTH HEIGHT SHOTS</c> runs <see cref="DialogShots"/>.
/// </summary>
public static class ShapeRun
{
    public const string Option = "--shape";

    public static int Main(string[] args)
    {
        if (args.Length == 4 && args[0] == DialogShots.Option) return DialogShots.Run(int.Parse(args[1]), int.Parse(args[2]), args[3]);
        if (args.Length != 8 || args[0] != Option) return 2;
        var (width, height, report, shots) = (int.Parse(args[1]), int.Parse(args[2]), args[5], args[6]);
        var resized = (int.Parse(args[3]), int.Parse(args[4]));
        var data = Path.Combine(Path.GetTempPath(), "ferrok-shape-" + Guid.NewGuid().ToString("N"));
        try
        {
            NetworkReachability.Probe = () => false;
            var large = bool.Parse(args[7]);
            if (large)
            {
                Directory.CreateDirectory(data);
                File.WriteAllBytes(GameSettingsFile.PathIn(data), GameSettingsFile.Bytes(new GameSettings { LargeCards = true }));
            }
            var app = new ShapeApp(new SolitaireApp(data, ShapeScript.WideLevel), shots, $"{width}x{height}" + (large ? "-large" : ""));
            using (var host = new GameHost(app, new HostOptions { Width = width, Height = height, Fast = true, QuitAfter = 90 }, new RandomSource(5)))
            {
                app.Resize = () => Resize(host, resized.Item1, resized.Item2);
                app.Picture = name => host.Textures.Get(name) is { Texture: not null } entry ? new PictureShown(entry.Width, entry.Height, entry.Scale) : null;
                app.WindowSize = () => (host.Window.ClientBounds.Width, host.Window.ClientBounds.Height);
                host.Run();
            }
            var script = app.Script;
            var result = script == null
                ? new ShapeReport(new(), new(), "the game never built", false, 0, 0)
                : new ShapeReport(script.Steps, script.Faults, script.Failure, script.Finished, script.CanvasAspect, script.ResizedAspect);
            File.WriteAllText(report, JsonSerializer.Serialize(result));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    // The window is resized the way a player's drag resizes it: the window changes, and the host
    // hears of it from the window system.
    private static unsafe void Resize(GameHost host, int width, int height)
    {
        var library = System.Runtime.InteropServices.NativeLibrary.Load(
            Path.Combine(AppContext.BaseDirectory, "runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "native", "libSDL2-2.0.so.0"));
        var setSize = (delegate* unmanaged<IntPtr, int, int, void>)System.Runtime.InteropServices.NativeLibrary.GetExport(library, "SDL_SetWindowSize");
        setSize(host.Window.Handle, width, height);
    }

    /// <summary>The game with a player who has reached the wide level with wild and solo cards in stock.</summary>
    private sealed class ShapeApp : IApp
    {
        private readonly SolitaireApp _game;
        private readonly string _shots;
        private readonly string _size;

        public ShapeApp(SolitaireApp game, string shots, string size)
        {
            _game = game;
            _shots = shots;
            _size = size;
        }

        public ShapeScript? Script { get; private set; }
        public Action Resize { get; set; } = () => { };
        public Func<string, PictureShown?> Picture { get; set; } = _ => null;
        public Func<(int, int)> WindowSize { get; set; } = () => (0, 0);

        public void Build(Scene scene)
        {
            _game.Build(scene);
            var player = GameManager.Player;
            player.CompletedLevel = ShapeScript.WideLevel - 1;
            player.SeenTutorials = (Tutorials)((1 << 17) - 1);
            player.WildCards = 3;
            player.RemoveCards = 2;
            Script = scene.World.AddChild("ShapeScript").AddComponent(new ShapeScript(_game, _shots, _size, () => Resize(), name => Picture(name), () => WindowSize()));
        }

        public void OnQuit() => _game.OnQuit();
    }
}
