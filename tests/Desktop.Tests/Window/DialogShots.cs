using System.Diagnostics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// A few pages of the dialog gallery in a real window of one size, each saved as a picture: the play
/// dialog, the slot machine, dialogs stacked over the slot machine and over the free coins, and the
/// level summary. Runs in a process of its own (<see cref="ShapeRun"/>).
/// </summary>
public static class DialogShots
{
    public const string Option = "--dialogs";

    public static readonly string[] Pages =
    {
        "Play dialog, can pay", "Slot machine", "Slot machine, after a pull", "Slot machine, not enough coins", "Free coins, thank you", "Level summary",
    };

    public static int Run(int width, int height, string shots)
    {
        var data = Path.Combine(Path.GetTempPath(), "ferrok-dialogs-" + Guid.NewGuid().ToString("N"));
        try
        {
            NetworkReachability.Probe = () => false;
            Directory.CreateDirectory(shots);
            var gallery = new DialogGallery(data, shots, only: Pages);
            using (var host = new GameHost(gallery, new HostOptions { Width = width, Height = height, Fast = true, QuitAfter = 120 }, new RandomSource(7)))
                host.Run();
            return gallery.Finished ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts the run in a new process and waits for it; its exit code and output.</summary>
    public static (int ExitCode, string Output) Start(int width, int height, string shots, TimeSpan limit)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { typeof(DialogShots).Assembly.Location, Option, width.ToString(), height.ToString(), shots })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"no end within {limit}");
        }
        return (process.ExitCode, errors.Result + output.Result);
    }
}
