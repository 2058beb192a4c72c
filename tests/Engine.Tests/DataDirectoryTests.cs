/*
 * Checks how the data folder is chosen from the command line and the environment, and how an
 * unusable one is reported. The private Resolve gives DataDirectory.Resolve a lookup over the
 * listed pairs in place of the real environment, so results do not depend on the machine. The last
 * test goes to the real disk through DataDirectoryLock.Acquire.
 */
namespace Ferrok.Engine.Tests;

public sealed class DataDirectoryTests
{
    private static string Resolve(string[] args, params (string Name, string Value)[] variables)
    {
        var environment = variables.ToDictionary(v => v.Name, v => v.Value);
        // A name that is not listed gives null, as an unset variable does.
        return DataDirectory.Resolve(args, name => environment.GetValueOrDefault(name));
    }

    /// <summary>
    /// All three sources are set at once, so the answer shows which one wins.
    /// </summary>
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
        // XDG_DATA_HOME and HOME get further folders added, while FERROK_DATA_DIR is used as it
        // stands. A relative XDG path or a blank variable counts as unset, and the next source is
        // tried.
        Assert.Equal("/xdg/FerrokSolitaire", Resolve([], ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/player")));
        Assert.Equal("/home/player/.local/share/FerrokSolitaire", Resolve([], ("XDG_DATA_HOME", "relative"), ("HOME", "/home/player")));
        Assert.Equal("/home/player/.local/share/FerrokSolitaire", Resolve([], ("FERROK_DATA_DIR", " "), ("HOME", "/home/player")));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir=  ")]
    [InlineData("--data-dir", "--level", "3")]
    public void An_option_without_a_folder_is_an_error(params string[] args)
    {
        // The environment could supply a folder, yet a broken option must not fall back to it. In
        // the last case --level is not accepted as the folder's name.
        var error = Assert.Throws<ArgumentException>(() => Resolve(args, Everything));

        Assert.Contains("--data-dir", error.Message);
    }

    [Theory]
    [InlineData("taken", "is a file")]
    [InlineData("taken/saves", "under the file")]
    [InlineData("/sys/ferrok-solitaire", "cannot make")]
    public void A_folder_that_cannot_be_used_is_named_in_the_error(string folderName, string problem)
    {
        var scratch = Directory.CreateTempSubdirectory("ferrok-data-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(scratch, "taken"), "a file, not a folder");
            // Path.Combine drops scratch when the second part is rooted, so the /sys case points
            // at the real /sys.
            var folder = Path.Combine(scratch, folderName);

            var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryLock.Acquire(folder));

            Assert.Contains(folder, error.Message);
            Assert.Contains(problem, error.Message);
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
