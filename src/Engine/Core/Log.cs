namespace Ferrok.Engine;

/// <summary>
/// The debug log: ordinary, warning and error lines, written to <c>log.txt</c> in the data folder
/// once it is known, and kept in memory so a developer panel can show them. The terminal gets the
/// warnings and errors, and the ordinary lines too when <see cref="Verbose"/> is on.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<string> Recent = new();
    private static LogSink? _file;

    /// <summary>Keep the console quiet (tests and the headless runner, whose output is data).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Ordinary lines go to the terminal as well (a developer's <c>--verbose</c>).</summary>
    public static bool Verbose { get; set; }

    public static int RecentLimit { get; set; } = 500;

    public static event Action<string, bool>? LineWritten;

    public static void Info(string message) => Write(message, false);

    public static void Info(string format, params object?[] args) => Write(string.Format(format, args), false);

    /// <summary>Something is missing or wrong but the program goes on (no sound device, a missing picture).</summary>
    public static void Warning(string message) => Write("WARNING " + message, false, toTerminal: true);

    public static void Warning(string format, params object?[] args) => Warning(string.Format(format, args));

    /// <summary>A line for following play step by step (each key): kept only when <see cref="Verbose"/> is on.</summary>
    public static void Detail(string format, params object?[] args)
    {
        if (Verbose) Write(string.Format(format, args), false);
    }

    public static void Error(string message) => Write(message, true);

    public static void Error(string format, params object?[] args) => Write(string.Format(format, args), true);

    public static IReadOnlyList<string> RecentLines()
    {
        lock (Gate) return Recent.ToArray();
    }

    /// <summary>
    /// Starts copying lines into <c>log.txt</c> under <paramref name="dataDirectory"/>, keeping the
    /// previous run's as <c>log.1.txt</c>; a <see cref="DataDirectoryException"/> names what is in the way.
    /// </summary>
    public static void OpenFile(string dataDirectory)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _file = LogFile.Open(dataDirectory);
        }
    }

    /// <summary>Lines the log file did not take in this run (a full disk, or past the run's size limit).</summary>
    public static long DroppedLines
    {
        get { lock (Gate) return _file?.Dropped ?? 0; }
    }

    /// <summary>Copies lines into the given writer instead of <c>log.txt</c> (tests of a failing disk).</summary>
    internal static void UseFile(LogSink sink)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = sink;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(string message, bool isError) => Write(message, isError, toTerminal: isError);

    // Warnings and errors go to standard error, ordinary lines (only when verbose) to standard output.
    private static void Write(string message, bool isError, bool toTerminal)
    {
        var line = isError ? "ERROR " + message : message;
        lock (Gate)
        {
            Recent.Add(line);
            if (Recent.Count > RecentLimit) Recent.RemoveRange(0, Recent.Count - RecentLimit);
            _file?.WriteLine(line);
        }
        if (ToConsole && (toTerminal || Verbose)) ToTerminal(line, toTerminal);
        LineWritten?.Invoke(message, isError);
    }

    // A terminal that is gone or redirected to a full disk costs the line, never the game.
#pragma warning disable RS0030 // The log is the one writer to the console.
    private static void ToTerminal(string line, bool toError)
    {
        try
        {
            if (toError) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }
#pragma warning restore RS0030
}
