using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Ferrok.Bench.EmptyWindow;

/// <summary>
/// A 1280 x 720 MonoGame window that clears itself each frame, prints when its first frame was
/// drawn, and closes after the seconds given, printing its peak resident memory.
/// </summary>
public sealed class EmptyGame : Game
{
    private readonly double _seconds;
    private bool _first = true;

    public EmptyGame(double seconds)
    {
        _seconds = seconds;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Update(GameTime gameTime)
    {
        if (gameTime.TotalGameTime.TotalSeconds >= _seconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(18, 10, 38));
        base.Draw(gameTime);
        if (!_first) return;
        _first = false;
        Console.WriteLine($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after launch");
    }

    public static int Main(string[] args)
    {
        var seconds = 10.0;
        if (args.Length > 1 || (args.Length == 1 && !(double.TryParse(args[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out seconds) && seconds > 0 && double.IsFinite(seconds))))
        {
            Console.Error.WriteLine("usage: EmptyWindow [SECONDS]   (how long the window stays open, above 0; 10 by default)");
            return 2;
        }
        using (var game = new EmptyGame(seconds))
            game.Run();
        var peak = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        Console.WriteLine($"peak memory {peak[6..].Trim()}");
        return 0;
    }
}
