using System.ComponentModel;
using System.Diagnostics;
using Ferrok.Engine;

namespace Ferrok.Desktop.Notifications;

/// <summary>Finds the desktop's tools on PATH and runs them with an argument list, never through a shell.</summary>
public class ToolRunner
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The full path of a program on PATH, or null when there is none.</summary>
    public virtual string? Find(string program) => FindOnPath(program, Environment.GetEnvironmentVariable("PATH"));

    /// <summary>Runs the program to its end; its standard output, or null when it could not be started or hung.</summary>
    public virtual string? Run(string path, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info);
            if (process == null) return null;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(true);
                Log.Info("{0} did not answer in time", Path.GetFileName(path));
                return null;
            }
            if (process.ExitCode != 0) Log.Info("{0} ended with {1}: {2}", Path.GetFileName(path), process.ExitCode, errors.Result.Trim());
            return output.Result;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Info("{0} could not be started: {1}", path, e.Message);
            return null;
        }
    }

    public static string? FindOnPath(string program, string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable)) return null;
        foreach (var folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
