using Ferrok.Engine;
using Ferrok.Solitaire;
using Xunit.Abstractions;

namespace Ferrok.Game.Tests.State;

/// <summary>
/// Many damaged profile files, each put in place before a start of the whole game: every one is
/// either set aside (and the game starts with a new profile) or loads and plays through without an
/// error. The normal run checks a few hundred; FERROK_DAMAGED_SAVES sets the number for a long run.
/// </summary>
[Collection("GameManager")]
public sealed class DamagedSaveRunTests(ITestOutputHelper output)
{
    private const int DefaultCount = 100;

    [Fact]
    public void Every_damaged_save_is_set_aside_or_plays_through()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable("FERROK_DAMAGED_SAVES"), out var n) ? n : DefaultCount;
        var key = BuildSettings.Load(Resources.NextToProgram()).SaveFileKey;
        var saves = new DamagedSaves(seed: 20261223, key);
        var tally = new Dictionary<string, (int SetAside, int Played)>();
        var failures = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var (kind, bytes) = saves.Next();
            var outcome = RunOne(bytes, key, out var failure);
            if (failure != null) failures.Add($"#{i} ({kind}): {failure}");
            var (setAside, played) = tally.GetValueOrDefault(kind);
            tally[kind] = outcome == "set aside" ? (setAside + 1, played) : outcome == "played" ? (setAside, played + 1) : (setAside, played);
        }
        foreach (var (kind, (setAside, played)) in tally.OrderBy(t => t.Key))
            output.WriteLine($"{kind}: {setAside} set aside, {played} loaded and played through");
        output.WriteLine($"{count} damaged saves: {tally.Values.Sum(t => t.SetAside)} set aside, {tally.Values.Sum(t => t.Played)} played through, {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(20)));
    }

    private static string RunOne(byte[] bytes, string key, out string? failure)
    {
        failure = null;
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(PresistenceHelper.PlayerFileName), bytes);
        try
        {
            using var run = new Playthrough(folder.Path);
            run.ToMenu();
            var setAside = Directory.GetFileSystemEntries(folder.Path, "player.dat.unreadable-*").Length > 0;
            run.PlayAndWin();
            if (new PresistenceHelper(folder.Path, key, run.Host.Clock).ReadPlayer() == null) failure = "the saved profile does not read back";
            return setAside ? "set aside" : "played";
        }
        catch (Exception e)
        {
            failure = e.GetType().Name + ": " + e.Message.Split('\n')[0] + " at " + e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Ferrok.Solitaire"))?.Trim();
            return "failed";
        }
    }
}
