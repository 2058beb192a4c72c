using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Ferrok.Bench.EmptyWindow;

/// <summary>
/// A 1280 x 720 MonoGame window that clears itself each frame, prints when its first frame was
/// drawn, and closes after the seconds given, printing its peak resident memory and the process's
/// CPU time per second of wall time after its first two seconds (the figure the game's log gives).
/// </summary>
public sealed class EmptyGame : Game
{
    private readonly double _seconds;
    private bool _first = true;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private TimeSpan? _cpuAtTwo;
    private double _wallAtTwo;

    public EmptyGame(double seconds)
    {
        _seconds = seconds;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Update(GameTime gameTime)
    {
        if (_cpuAtTwo == null && _wall.Elapsed.TotalSeconds >= 2) (_cpuAtTwo, _wallAtTwo) = (Process.GetCurrentProcess().TotalProcessorTime, _wall.Elapsed.TotalSeconds);
        if (gameTime.TotalGameTime.TotalSeconds >= _seconds) Exit();
        base.Update(gameTime);
    }

    public string CpuPerSecond()
    {
        if (_cpuAtTwo is not { } start) return "not measured";
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - start).TotalMilliseconds;
        return $"{cpu / (_wall.Elapsed.TotalSeconds - _wallAtTwo):F0} ms/s";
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
        {
            game.Run();
            Console.WriteLine($"process CPU per second {game.CpuPerSecond()}");
        }
        var peak = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        Console.WriteLine($"peak memory {peak[6..].Trim()}");
        return 0;
    }
}
