using Ferrok.LevelRunner;

namespace Ferrok.Game.Tests.Runner;

public class RunnerArgumentTests
{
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
    public void Bad_arguments_print_the_reason_and_the_usage_and_exit_with_2(string line, string reason)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Ferrok.LevelRunner.Runner.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error);

        Assert.Equal(2, code);
        Assert.Contains(reason, error.ToString());
        Assert.Contains("usage: LevelRunner play --level N --seed S", error.ToString());
        Assert.Equal("", output.ToString());
    }

    [Theory]
    [InlineData("play --level 7 --seed -3", RunnerMode.Play, 7, 7, 1, -3)]
    [InlineData("simulate --levels 10-20 --games 50 --seed 9", RunnerMode.Simulate, 10, 20, 50, 9)]
    [InlineData("simulate --seed 9 --games 2 --levels 200", RunnerMode.Simulate, 200, 200, 2, 9)]
    public void Good_arguments_are_read_in_any_order(string line, RunnerMode mode, int first, int last, int games, int seed)
    {
        var command = RunnerCommand.Parse(line.Split(' '));

        Assert.Equal(new RunnerCommand(mode, first, last, games, seed), command);
    }
}
