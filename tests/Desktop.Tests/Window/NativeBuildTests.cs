/*
 * Runs the published program as a child process and judges it from outside, by its exit code, its
 * log and the files it leaves. Launch starts it with a fixed seed and a set quit time, waits for
 * it to end and returns the log text. The test calls it twice on the same _data folder and notes
 * the stored pictures' write times between the two runs, so their order matters.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The native release build (tools/publish-aot.sh) in a real window, started twice on one data
/// folder: the first start draws its pictures and keeps them, the second shows the splash and the
/// main menu from the kept pictures without drawing any, and both close cleanly with a screenshot.
/// </summary>
[Collection("Window")]
public sealed class NativeBuildTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrok-native-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_native_build_opens_the_menu_and_a_second_start_reads_every_picture_from_the_store()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        // clear: false keeps the published build in place, since this test only reads from that
        // folder.
        var program = Path.Combine(Path.GetDirectoryName(Artifacts.Folder("aot", clear: false))!, "aot", "FerrokSolitaire");
        Assert.True(File.Exists(program), $"no native build at {program}: make it with bash tools/publish-aot.sh");
        var shots = Artifacts.Folder("native", clear: true);

        var first = Launch(program, Path.Combine(shots, "first.png"));
        // Taken between the two launches, so a picture the second run writes again shows up as a
        // changed time. GetFiles throws if the first run made no pictures folder.
        var stored = Directory.GetFiles(Path.Combine(_data, "pictures"), "*.rgba").ToDictionary(f => f, File.GetLastWriteTimeUtc);
        var second = Launch(program, Path.Combine(shots, "second.png"));

        foreach (var log in new[] { first, second })
        {
            Assert.Contains("first frame drawn", log);
            Assert.Contains("Scene MenuScene shown", log);
            Assert.Contains("every picture on screen", log);
            Assert.DoesNotContain("drawing picture", log);
        }
        Assert.NotEmpty(stored);
        Assert.DoesNotContain("drawing it again", second);
        // A file the second run deleted fails here too, because GetLastWriteTimeUtc gives a date
        // in 1601 for a missing path.
        foreach (var (file, written) in stored) Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        foreach (var shot in new[] { "first.png", "second.png" }) AssertShowsAPicture(Path.Combine(shots, shot));
    }

    private string Launch(string program, string screenshot)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--data-dir", _data, "--quit-after", "6", "--screenshot", screenshot, "--seed", "3" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs; a full pipe would block its writes and it
        // might never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the native build did not close within a minute");
        }
        Assert.True(process.ExitCode == 0, $"the native build ended with {process.ExitCode}: {errors.Result}{output.Result}");
        // Read before the next launch, because both runs log to the same path.
        return File.ReadAllText(Path.Combine(_data, "log.txt"));
    }

    // The main menu's stage and band: many colours, not one backdrop colour and a few of text.
    private static void AssertShowsAPicture(string path)
    {
        Assert.True(File.Exists(path), path + " was not saved");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        // Samples one pixel in 97 and packs it as 0xRRGGBB. The step of 291 bytes is a multiple of
        // 3, so i always lands on a red byte; a 1280x720 image gives about 9,500 samples.
        for (var i = 0; i < image.Data.Length; i += 3 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 500, $"{path} shows {colours.Count} colours");
    }
}
