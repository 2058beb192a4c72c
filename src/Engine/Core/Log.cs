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
    private static StreamWriter? _file;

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
#pragma warning disable RS0030 // The log is the one writer to the console.
        if (ToConsole && toTerminal) Console.Error.WriteLine(line);
        else if (ToConsole && Verbose) Console.WriteLine(line);
#pragma warning restore RS0030
        LineWritten?.Invoke(message, isError);
    }
}
