namespace Ferrok.Desktop.Tests.Window;

/// <summary>What the window tests that drive the program from outside need on the machine.</summary>
internal static class WindowTools
{
    public static void RequireScreenAndXdotool()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        Assert.True(path.Any(folder => File.Exists(Path.Combine(folder, "xdotool"))),
            "the keyboard window tests need xdotool: bash test.sh installs it");
    }
}
