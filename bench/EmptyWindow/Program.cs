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

    public static void Main(string[] args)
    {
        using (var game = new EmptyGame(args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10))
            game.Run();
        var peak = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        Console.WriteLine($"peak memory {peak[6..].Trim()}");
    }
}
