using System.Diagnostics;

namespace Ferrok.Desktop.Leaderboard;

/// <summary>Copies what a started service prints into a log file of its data folder, so its pipes never fill.</summary>
internal sealed class ServiceLog : IDisposable
{
    private readonly Lock _gate = new();
    private readonly StreamWriter? _file;

    public ServiceLog(string path, Process process)
    {
        try
        {
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a log file the lines are still read, and dropped.
        }
        process.OutputDataReceived += (_, line) => Write(line.Data);
        process.ErrorDataReceived += (_, line) => Write(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }

    private void Write(string? line)
    {
        if (line == null) return;
        lock (_gate)
        {
            try { _file?.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }
}
