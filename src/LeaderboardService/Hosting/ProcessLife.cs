using System.Diagnostics;
using System.Globalization;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>Whether one process, seen once, still runs. The process's start time is kept, so a later process
/// given the same id is not taken for it; on Linux a process that has ended but is not yet reaped counts as ended.</summary>
public sealed class ProcessLife
{
    private readonly int _id;
    private readonly string? _start;

    private ProcessLife(int id, string? start)
    {
        _id = id;
        _start = start;
    }

    public static ProcessLife Of(int id) => new(id, StartMark(id));

    public bool IsAlive()
    {
        var start = StartMark(_id);
        return start is not null && start == _start;
    }

    // On Linux the start field of /proc/<id>/stat, or none for a process gone or a zombie; elsewhere the start time.
    private static string? StartMark(int id)
    {
        if (OperatingSystem.IsLinux())
        {
            string stat;
            try
            {
                stat = File.ReadAllText($"/proc/{id}/stat");
            }
            catch (IOException)
            {
                return null;
            }
            // The command name in parentheses may hold spaces; the fields after it start with the state.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return fields[0] is "Z" or "X" ? null : fields[19];
        }
        try
        {
            using var process = Process.GetProcessById(id);
            return process.HasExited ? null : process.StartTime.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
