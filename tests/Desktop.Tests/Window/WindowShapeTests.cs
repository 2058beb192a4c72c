using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The game in real windows of three shapes (4:3, 16:9, 21:9): with the widest tableau dealt, the
/// power-ups offered, the wild and solo stacks out, then every bottom button raised, and then the
/// window resized to another shape, each card lies inside the window and under no button, and the
/// cards' pictures are drawn again for the new size without ever going missing. Each
/// window runs in a process of its own; the screenshots land in artifacts/shapes. Each shape runs
/// with the ordinary framing and with large cards.
/// </summary>
[Collection("Window")]
public sealed class WindowShapeTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);
    private readonly ITestOutputHelper _output;

    public WindowShapeTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(1024, 768, 2560, 1080, false)]
    [InlineData(1280, 720, 1024, 768, false)]
    [InlineData(2560, 1080, 1280, 720, false)]
    [InlineData(1024, 768, 2560, 1080, true)]
    [InlineData(1280, 720, 1024, 768, true)]
    [InlineData(2560, 1080, 1280, 720, true)]
    public void Every_card_lies_inside_the_window_and_clear_of_every_button(int width, int height, int newWidth, int newHeight, bool large)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        var report = RunWindow(width, height, newWidth, newHeight, large);
        foreach (var step in report.Steps) _output.WriteLine(step);
        Assert.Null(report.Failure);
        Assert.True(report.Finished);
        Assert.Equal((double)width / height, report.CanvasAspect, 2);
        Assert.Equal((double)newWidth / newHeight, report.ResizedAspect, 2);
        Assert.Empty(report.Faults);
    }

    private static ShapeReport RunWindow(int width, int height, int newWidth, int newHeight, bool large)
    {
        var shots = Artifacts.Folder("shapes", clear: false);
        var reportFile = Path.Combine(Path.GetTempPath(), $"ferrok-shape-{Guid.NewGuid():N}.json");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { typeof(ShapeRun).Assembly.Location, ShapeRun.Option, width.ToString(), height.ToString(), newWidth.ToString(), newHeight.ToString(), reportFile, shots, large.ToString() })
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(RunLimit))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"the {width}x{height} window did not close within {RunLimit}");
            }
            Assert.True(File.Exists(reportFile), $"the {width}x{height} window wrote no report (exit {process.ExitCode}): {errors.Result}{output.Result}");
            return JsonSerializer.Deserialize<ShapeReport>(File.ReadAllText(reportFile))!;
        }
        finally
        {
            File.Delete(reportFile);
        }
    }
}
