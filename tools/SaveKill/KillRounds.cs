using System.Diagnostics;
using Ferrok.Engine;

namespace Ferrok.Solitaire.SaveKill;

/// <summary>
/// Starts the saving child, kills it at a random moment mid-save, and reads what is left. A profile
/// is lost when the file is missing or does not read; the balance must never go back, since a later
/// save never lands before an earlier one.
/// </summary>
public static class KillRounds
{
    public static int Run(int rounds, string key)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ferrok-savekill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new RandomSource();
        var clock = new SystemClock();
        var (lost, wentBack, leftTemporary) = (0, 0, 0);
        var last = -1;
        for (var round = 0; round < rounds; round++)
        {
            KillOneChild(folder, random.Range(5, 200));
            if (File.Exists(Path.Combine(folder, PresistenceHelper.PlayerFileName + SaveFile.TemporarySuffix))) leftTemporary++;
            var player = new PresistenceHelper(folder, key, clock).ReadPlayer();
            if (player == null) { lost++; last = -1; continue; }
            if (player.Score < last) wentBack++;
            last = player.Score;
        }
        var asides = Directory.GetFileSystemEntries(folder, "*.unreadable-*").Length;
        Console.WriteLine($"{rounds} kills during saves: {lost} profiles lost, {asides} set aside, {wentBack} went back to an older save, " +
                          $"{leftTemporary} left a temporary file (removed at the next start); last balance {last}");
        Directory.Delete(folder, recursive: true);
        return lost == 0 && wentBack == 0 && asides == 0 ? 0 : 1;
    }

    private static void KillOneChild(string folder, int afterMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(KillRounds).Assembly.Location);
        start.ArgumentList.Add("child");
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        var ready = child.StandardOutput.ReadLine();
        if (ready == null || !ready.StartsWith("ready", StringComparison.Ordinal)) throw new InvalidOperationException("the saving child did not start: " + ready);
        Thread.Sleep(afterMilliseconds);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }
}
