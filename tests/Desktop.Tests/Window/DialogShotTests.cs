namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The dialogs a player looks at most, in real windows of two shapes: every page of
/// <see cref="DialogShots"/> is drawn and saved in artifacts/dialogs, named by window size.
/// </summary>
[Collection("Window")]
public sealed class DialogShotTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_play_dialog_the_slot_machine_stacked_dialogs_and_the_summary_are_drawn(int width, int height)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        var shots = Path.Combine(Artifacts.Folder("dialogs", clear: false), $"{width}x{height}");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);

        var (exit, output) = DialogShots.Start(width, height, shots, TimeSpan.FromMinutes(3));

        Assert.True(exit == 0, $"the {width}x{height} gallery did not finish (exit {exit}): {output}");
        var pictures = Directory.GetFiles(shots, "*.png").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(DialogShots.Pages.Length, pictures.Count);
        Assert.All(pictures, p => Assert.True(new FileInfo(Path.Combine(shots, p!)).Length > 10_000, p + " is blank"));
    }
}
