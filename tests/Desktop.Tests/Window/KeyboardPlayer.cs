using System.Diagnostics;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// Runs the built game as a program of its own in the virtual screen and plays it with key presses
/// only (xdotool), reading the game's log to see where the keyboard focus went. Every wait is bounded.
/// </summary>
internal sealed class KeyboardPlayer : IDisposable
{
    private readonly Process _process;
    private readonly string _log;
    private int _linesRead;
    private string? _window;

    public KeyboardPlayer(string dataFolder, params string[] args)
    {
        DataFolder = dataFolder;
        _log = Path.Combine(dataFolder, "log.txt");
        // A run before this one left its log; the game keeps it as log.1.txt, but only once it has started.
        if (File.Exists(_log)) File.Delete(_log);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FerrokSolitaire.dll"));
        // Where the focus went is a key-by-key line, which only a verbose run logs.
        foreach (var arg in new[] { "--data-dir", dataFolder, "--verbose" }.Concat(args)) start.ArgumentList.Add(arg);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }
    public List<string> Steps { get; } = new();
    public bool HasExited => _process.HasExited;

    /// <summary>Waits until the log has a line containing the text; the lines up to it count as read.</summary>
    public bool WaitForLine(string text, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline && !_process.HasExited)
        {
            var lines = AllLines();
            for (var i = _linesRead; i < lines.Count; i++)
            {
                if (!lines[i].Contains(text, StringComparison.Ordinal)) continue;
                _linesRead = i + 1;
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Presses a key (an xdotool key name), waits a moment and returns the log lines written meanwhile.</summary>
    public List<string> Press(string key, int settleMs = 250)
    {
        FocusWindow();
        Run("xdotool", "key", "--clearmodifiers", key);
        Thread.Sleep(settleMs);
        var lines = AllLines();
        var fresh = lines.Skip(_linesRead).ToList();
        _linesRead = lines.Count;
        Steps.Add(key + (fresh.Count > 0 ? " -> " + string.Join(" | ", fresh.Where(l => l.StartsWith("key ", StringComparison.Ordinal))) : ""));
        return fresh;
    }

    /// <summary>The window's position and size as the window system sees them.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var output = Run("xdotool", "getwindowgeometry", "--shell", WindowId());
        int Value(string name) => int.Parse(output.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..]);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    public void MoveAndResize(int x, int y, int width, int height)
    {
        Run("xdotool", "windowsize", "--sync", WindowId(), width.ToString(), height.ToString());
        Run("xdotool", "windowmove", "--sync", WindowId(), x.ToString(), y.ToString());
    }

    /// <summary>Asks the game to close as the desktop would (SIGTERM), so it saves; true when it ended in time.</summary>
    public bool Close(double seconds = 30)
    {
        if (_process.HasExited) return true;
        Run("kill", "-TERM", _process.Id.ToString());
        return _process.WaitForExit(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Kills the game at once (SIGKILL): nothing of it runs after this, no save, no clean-up.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void FocusWindow() => Run("xdotool", "windowfocus", "--sync", WindowId());

    private string WindowId()
    {
        if (_window != null) return _window;
        for (var i = 0; i < 100 && _window == null; i++)
        {
            var found = Run("xdotool", "search", "--onlyvisible", "--pid", _process.Id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) _window = found[0];
            else Thread.Sleep(100);
        }
        return _window ?? throw new InvalidOperationException("the game's window did not show");
    }

    private List<string> AllLines()
    {
        try
        {
            using var stream = new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var lines = reader.ReadToEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
            // The last piece is a line still being written (or the empty rest after the last line's end).
            lines.RemoveAt(lines.Count - 1);
            return lines;
        }
        catch (IOException)
        {
            return new List<string>();
        }
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
