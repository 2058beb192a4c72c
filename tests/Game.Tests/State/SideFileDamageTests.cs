using System.Diagnostics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>
/// Every file of the data folder besides the saves goes through the one reader: whatever stands in
/// its place, its reader returns the defaults at once and the file is set aside, never read whole,
/// waited on or kept to fail the next start again.
/// </summary>
public sealed class SideFileDamageTests : IDisposable
{
    private static readonly ManualClock Clock = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Each side file with its reader, which returns how many entries (or changed values) it read.</summary>
    private static readonly Dictionary<string, Func<string, int>> Readers = new()
    {
        [GameSettingsFile.FileName] = folder => GameSettingsFile.Read(folder).WindowWidth is null ? 0 : 1,
        [StatisticsFile.FileName] = folder => StatisticsFile.Read(folder).GamesPlayed,
        [NotificationPlanFile.FileName] = folder => NotificationPlanFile.Read(NotificationPlanFile.In(folder)).Count,
        [StoreLedger.FileName] = folder => StoreLedger.Open(folder, Clock).Transactions.Count,
        [RemoteSettings.FileName] = folder =>
        {
            var settings = new RemoteSettings(folder);
            settings.FetchAsync().Wait();
            settings.Activate();
            settings.SetDefaults(new Dictionary<string, object> { ["probe"] = 0L });
            return (int)settings.GetLong("probe");
        },
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Readers.Keys)
            foreach (var fault in new[] { "3 GB file", "named pipe", "folder", "not JSON", "not UTF-8", "a list" })
                cases.Add(file, fault);
        foreach (var shape in new[] { """{"Transactions":null}""", """{"Transactions":[null]}""", """{"Transactions":[{"TransactionId":""}]}""", """{"Transactions":5}""" })
            cases.Add(StoreLedger.FileName, shape);
        foreach (var shape in new[] { """{"Reminders":null}""", """{"Reminders":[null]}""", """{"Reminders":"soon"}""" })
            cases.Add(NotificationPlanFile.FileName, shape);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task What_stands_in_a_side_files_place_is_set_aside_and_the_defaults_are_used(string file, string fault)
    {
        var path = _folder.File(file);
        Make(path, fault);

        var read = Task.Run(() => Readers[file](_folder.Path));

        // A bound on a hang, not a speed check: the old readers waited on a pipe for ever.
        Assert.Equal(0, await read.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.False(Path.Exists(path));
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, file + SaveFile.UnreadableMarker + "*"));
    }

    [Fact]
    public void A_missing_side_file_is_no_damage()
    {
        foreach (var (file, reader) in Readers) Assert.Equal(0, reader(_folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    private static void Make(string path, string fault)
    {
        switch (fault)
        {
            case "3 GB file":
                using (var stream = File.Create(path)) stream.SetLength(3L << 30);
                break;
            case "named pipe":
                Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "not JSON":
                File.WriteAllText(path, "{ \"cut off");
                break;
            case "not UTF-8":
                File.WriteAllBytes(path, new byte[] { 0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0 });
                break;
            case "a list":
                File.WriteAllText(path, "[1, 2, 3]");
                break;
            default:
                File.WriteAllText(path, fault);
                break;
        }
    }
}
