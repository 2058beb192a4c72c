namespace Ferrok.LevelRunner;

/// <summary>The command line of the level runner: exit 0 after a run, 2 for arguments it cannot run.</summary>
public static class Runner
{
    public const int UsageError = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        RunnerCommand command;
        try
        {
            command = RunnerCommand.Parse(args);
        }
        catch (UsageException e)
        {
            error.WriteLine("LevelRunner: " + e.Message);
            error.WriteLine(RunnerCommand.Usage);
            return UsageError;
        }
        if (command.Mode == RunnerMode.Play) PlayOne(command, output);
        else Simulation.Run(command, output);
        output.Flush();
        return 0;
    }

    public static GameResult PlayOne(RunnerCommand command, TextWriter output)
    {
        using var profile = new RunnerProfile();
        return new HeadlessGame(profile, command.FirstLevel, command.Seed).Play(new JsonLinesObserver(output));
    }
}
