namespace Ferrok.Engine.Tests;

public sealed class DataDirectoryTests
{
    private static string Resolve(string[] args, params (string Name, string Value)[] variables)
    {
        var environment = variables.ToDictionary(v => v.Name, v => v.Value);
        return DataDirectory.Resolve(args, name => environment.GetValueOrDefault(name));
    }

    private static readonly (string, string)[] Everything =
        [("FERROK_DATA_DIR", "/env/ferrok"), ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/player")];

    [Fact]
    public void The_option_wins_over_everything_in_either_form()
    {
        Assert.Equal("/opt/data", Resolve(["--seed", "3", "--data-dir", "/opt/data"], Everything));
        Assert.Equal("/opt/other", Resolve(["--data-dir=/opt/other"], Everything));
    }

    [Fact]
    public void Without_the_option_the_environment_decides_in_order()
    {
        Assert.Equal("/env/ferrok", Resolve([], Everything));
        Assert.Equal("/xdg/FerrokSolitaire", Resolve([], ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/player")));
        Assert.Equal("/home/player/.local/share/FerrokSolitaire", Resolve([], ("XDG_DATA_HOME", "relative"), ("HOME", "/home/player")));
        Assert.Equal("/home/player/.local/share/FerrokSolitaire", Resolve([], ("FERROK_DATA_DIR", " "), ("HOME", "/home/player")));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir=  ")]
    public void An_option_without_a_folder_is_an_error(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => Resolve(args, Everything));

        Assert.Contains("--data-dir", error.Message);
    }
}
