/*
 * Runs the built service as a separate process through ServiceProcess.RunAsync and judges it by
 * exit code, written output and what it left on disk. Help must end with 0 and a refused start
 * with 2, naming the refused setting on standard error. RunAsync fails a test whose process is
 * still running after 20 seconds, so a start that is wrongly accepted shows up as well.
 */
namespace Ferrok.Leaderboard.Tests;

/// <summary>The program as started from a shell: the help and a refused start end at once, touch no data
/// folder and listen on nothing.</summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lb-start-").FullName;

    /// <summary>
    /// Never created here, so if it exists after a run the service made it.
    /// </summary>
    private string DataDir => Path.Combine(_folder, "data");

    [Fact]
    public async Task The_help_lists_the_options_and_ends_with_success()
    {
        var (code, output, _) = await ServiceProcess.RunAsync(_folder, ["--help", "--data-dir", DataDir]);

        Assert.Equal(0, code);
        Assert.Contains("--storage", output, StringComparison.Ordinal);
        Assert.Contains("--parent-pid", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// Each row holds the arguments, extra environment variables and the text the error must
    /// contain. "D" stands for the data folder, which belongs to a test instance and is unknown to
    /// a static member. The last two rows show that Redis storage needs an id secret and that
    /// "short" is not accepted as one.
    /// </summary>
    public static TheoryData<string[], Dictionary<string, string>, string> Refused => new()
    {
        { ["--storge", "sqlite", "--data-dir", "D"], [], "--storge" },
        { ["--data-dir", "D", "--Leaderboard:AccessToken=stolen"], [], "--Leaderboard:AccessToken" },
        { ["--data-dir", "D", "--season-length", "abc"], [], "--season-length" },
        { ["--data-dir", "D", "--client-permits", "-5"], [], "--client-permits" },
        { ["--data-dir", "D"], new() { ["FERROK_LB_SEASON_LENGTH"] = "0" }, "FERROK_LB_SEASON_LENGTH" },
        { ["--data-dir", "D"], new() { ["Leaderboard__Prizes"] = "garbage" }, "prizes" },
        { ["--data-dir", "D", "--storage", "127.0.0.1:1"], [], "FERROK_LB_ID_SECRET" },
        { ["--data-dir", "D", "--storage", "127.0.0.1:1"], new() { ["FERROK_LB_ID_SECRET"] = "short" }, "FERROK_LB_ID_SECRET" },
    };

    /// <summary>
    /// ServiceProcess sets a valid access token for every run, so a missing token cannot be the
    /// reason for the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_refused_start_names_what_it_refused_and_ends_with_code_2(string[] args, Dictionary<string, string> environment, string named)
    {
        var (code, _, errors) = await ServiceProcess.RunAsync(_folder, args.Select(a => a == "D" ? DataDir : a), environment);

        Assert.Equal(2, code);
        Assert.Contains(named, errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(DataDir, "standings.db")));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
