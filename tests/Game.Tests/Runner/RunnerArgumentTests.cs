/*
 * Checks how the runner reads its command line. Bad input goes through Runner.Run, which must
 * return 2 and explain itself on the error writer; good input goes straight to
 * RunnerCommand.Parse, so no level is played. The rows split on spaces, so an argument that itself
 * holds a space can't be tested this way.
 */
using Ferrok.LevelRunner;

namespace Ferrok.Game.Tests.Runner;

public class RunnerArgumentTests
{
    /// <summary>
    /// Most rows differ from a valid line in one point, so the reason is unambiguous: L12-7F3K is a
    /// character shorter than the accepted form L12-7F3K9, and 2027-02-30 has the right shape but
    /// is no real day. An option known to one command can be unknown to another, as --threads is
    /// for play.
    /// </summary>
    [Theory]
    [InlineData("", "no command")]
    [InlineData("fly --level 1 --seed 1", "unknown command")]
    [InlineData("play --seed 1", "--level is missing")]
    [InlineData("play --level 1", "--seed is missing")]
    [InlineData("play --level one --seed 1", "whole number")]
    [InlineData("play --level 1 --seed", "needs a value")]
    [InlineData("play --level 1 --seed 1 --games 3", "unknown option --games")]
    [InlineData("play --level 1 --level 2 --seed 1", "given twice")]
    [InlineData("play --level 0 --seed 1", "levels are 1..200")]
    [InlineData("play --level 201 --seed 1", "levels are 1..200")]
    [InlineData("simulate --levels 3-1 --games 5 --seed 1", "after the last")]
    [InlineData("simulate --levels 1-250 --games 5 --seed 1", "levels are 1..200")]
    [InlineData("simulate --levels 1:5 --games 5 --seed 1", "A-B")]
    [InlineData("simulate --levels 1-5 --games 0 --seed 1", "at least 1")]
    [InlineData("simulate --levels 1-5 --games 2 --seed 1 --threads 0", "number of threads must be at least 1")]
    [InlineData("play --level 1 --seed 1 --threads 2", "unknown option --threads")]
    [InlineData("play --code L12-7F3K", "not a deal code")]
    [InlineData("play --code 12-7F3K9", "not a deal code")]
    [InlineData("play --code L250-7F3K9", "levels are 1..200")]
    [InlineData("play --code L12-7F3K9 --level 13", "name different levels")]
    [InlineData("play --code L12-7F3K9 --code L12-7F3K9", "given twice")]
    [InlineData("daily --days 3", "--from is missing")]
    [InlineData("daily --from 2027-02-30 --days 3", "not a date")]
    [InlineData("daily --from 1/2/2027 --days 3", "not a date")]
    [InlineData("daily --from 2027-01-01 --days 0", "1 to 3660")]
    [InlineData("daily --from 2027-01-01 --days 2 --seed 1", "unknown option --seed")]
    public void Bad_arguments_print_the_reason_and_the_usage_and_exit_with_2(string line, string reason)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Dropping empty entries turns the empty line into no arguments at all, which is the "no
        // command" case; a plain split would pass one empty argument.
        var code = Ferrok.LevelRunner.Runner.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error);

        Assert.Equal(2, code);
        Assert.Contains(reason, error.ToString());
        Assert.Contains("usage: LevelRunner play --level N --seed S", error.ToString());
        // Nothing may reach normal output, so a program reading the JSON lines never meets an
        // error message there.
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// Wrong values take precedence over missing options: "play --level 0" also lacks --seed, yet
    /// the message must name --level and '0'. The user then learns of the wrong value first.
    /// </summary>
    [Theory]
    [InlineData("play --level 0", "--level", "0")]
    [InlineData("play --level 201 --seed 1", "--level", "201")]
    [InlineData("play --level x --seed 1", "--level", "x")]
    [InlineData("play --seed 1.5 --level 3", "--seed", "1.5")]
    [InlineData("play --level 3 --seed 1 --colour red", "--colour", "red")]
    [InlineData("bogus", "command", "bogus")]
    [InlineData("bogus --level 1", "command", "bogus")]
    [InlineData("play 3 --seed 1", "argument", "3")]
    [InlineData("simulate --levels 5-1", "--levels", "5-1")]
    [InlineData("simulate --games 4 --levels 1-250", "--levels", "1-250")]
    [InlineData("simulate --levels 0-4 --games 4 --seed 1", "--levels", "0-4")]
    [InlineData("simulate --levels 1:5 --games 5 --seed 1", "--levels", "1:5")]
    [InlineData("simulate --levels 1-5 --games 0", "--games", "0")]
    [InlineData("simulate --levels 1-5 --games many --seed 1", "--games", "many")]
    [InlineData("campaign --levels 300 --seed 1", "--levels", "300")]
    [InlineData("campaign --seed x --levels 1-2", "--seed", "x")]
    public void A_bad_value_is_refused_by_name_even_when_other_options_are_missing(string line, string option, string value)
    {
        var error = new StringWriter();

        var code = Ferrok.LevelRunner.Runner.Run(line.Split(' '), new StringWriter(), error);

        Assert.Equal(2, code);
        // Only the first line is examined, because the usage text also names options such as
        // --level and would satisfy the check by itself.
        var message = error.ToString().Split('\n')[0];
        Assert.StartsWith("LevelRunner: ", message);
        Assert.Contains(option, message);
        // The quotes tie the match to the refused value; a bare 0 would also be found inside
        // "1..200".
        Assert.Contains("'" + value + "'", message);
    }

    /// <summary>
    /// A single level becomes a range with equal ends, so --levels 200 gives 200 to 200, and play
    /// counts as one game. The seed -3 shows that a value may begin with a dash without being taken
    /// for an option.
    /// </summary>
    [Theory]
    [InlineData("play --level 7 --seed -3", RunnerMode.Play, 7, 7, 1, -3)]
    [InlineData("simulate --levels 10-20 --games 50 --seed 9", RunnerMode.Simulate, 10, 20, 50, 9)]
    [InlineData("simulate --seed 9 --games 2 --levels 200", RunnerMode.Simulate, 200, 200, 2, 9)]
    public void Good_arguments_are_read_in_any_order(string line, RunnerMode mode, int first, int last, int games, int seed)
    {
        var command = RunnerCommand.Parse(line.Split(' '));

        // Compares the whole command at once, so a wrong value in any of the five fields fails the
        // row.
        Assert.Equal(new RunnerCommand(mode, first, last, games, seed), command);
    }
}
