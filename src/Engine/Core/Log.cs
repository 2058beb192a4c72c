namespace Ferrok.Engine;

/// <summary>
/// The debug log: ordinary and error lines, written to the console and, once a data directory
/// is known, to <c>log.txt</c> in it. Lines are kept in memory too so a developer panel can show them.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<string> Recent = new();
    private static StreamWriter? _file;

    /// <summary>Keep the console quiet (tests and the headless runner, whose output is data).</summary>
    public static bool ToConsole { get; set; } = true;

    public static int RecentLimit { get; set; } = 500;

    public static event Action<string, bool>? LineWritten;

    public static void Info(string message) => Write(message, false);

    public static void Info(string format, params object?[] args) => Write(string.Format(format, args), false);

    public static void Error(string message) => Write(message, true);

    public static void Error(string format, params object?[] args) => Write(string.Format(format, args), true);

    public static IReadOnlyList<string> RecentLines()
    {
        lock (Gate) return Recent.ToArray();
    }

    /// <summary>Starts copying lines into <c>log.txt</c> under <paramref name="dataDirectory"/>.</summary>
    public static void OpenFile(string dataDirectory)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(dataDirectory);
            var stream = new FileStream(Path.Combine(dataDirectory, "log.txt"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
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

    private static void Write(string message, bool isError)
    {
        var line = isError ? "ERROR " + message : message;
        lock (Gate)
        {
            Recent.Add(line);
            if (Recent.Count > RecentLimit) Recent.RemoveRange(0, Recent.Count - RecentLimit);
            _file?.WriteLine(line);
        }
        if (ToConsole)
        {
            if (isError) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        LineWritten?.Invoke(message, isError);
    }
}
