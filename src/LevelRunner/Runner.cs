namespace Ferrok.LevelRunner;

/// <summary>The command line of the level runner: exit 0 after a run, 2 for arguments it cannot run.</summary>
public static class Runner
{
    public const int UsageError = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        RunnerCommand command;
        RunnerProfile profile;
        Ferrok.Engine.DataDirectoryLock? folderLock = null;
        try
        {
            command = RunnerCommand.Parse(args);
            folderLock = LockFolder(command);
            profile = OpenProfile(command);
        }
        catch (UsageException e)
        {
            folderLock?.Dispose();
            error.WriteLine("LevelRunner: " + e.Message);
            error.WriteLine(RunnerCommand.Usage);
            return UsageError;
        }
        catch (Ferrok.Engine.DataDirectoryException e)
        {
            error.WriteLine("LevelRunner cannot start: " + e.Message);
            return UsageError;
        }
        using (folderLock)
        using (profile)
        {
            switch (command.Mode)
            {
                case RunnerMode.Play: PlayOne(command, profile, output); break;
                case RunnerMode.Simulate: Simulation.Run(command, profile, output); break;
                case RunnerMode.Daily: DailyRun.Run(command, output); break;
                default: Campaign.Run(command, profile, output); break;
            }
        }
        output.Flush();
        return 0;
    }

    /// <summary>One game on the model, printed as JSON lines; the profile keeps the player's state after it.</summary>
    public static GameResult PlayOne(RunnerCommand command, RunnerProfile profile, TextWriter output)
    {
        var player = RunnerPlayers.Fresh(profile);
        var result = new ModelGame(LevelBook.FromContent().Setup(command.FirstLevel), player, command.Seed, command.DealSeed).Play(new ModelGameLines(output));
        RunnerPlayers.Save(player);
        return result;
    }

    /// <summary>A named folder is locked as the game locks it, so a run never replaces the profile of a running game.</summary>
    private static Ferrok.Engine.DataDirectoryLock? LockFolder(RunnerCommand command)
    {
        if (command.DataDirectory is not { } folder) return null;
        try
        {
            return Ferrok.Engine.DataDirectoryLock.Acquire(folder);
        }
        catch (Ferrok.Engine.DataDirectoryException e) when (e is not Ferrok.Engine.DataDirectoryInUseException)
        {
            // A folder that cannot be made or written is refused next, with the runner's own words for it.
            return null;
        }
    }

    /// <summary>The profile's folder must be one the runner can make and write in.</summary>
    private static RunnerProfile OpenProfile(RunnerCommand command)
    {
        if (command.DataDirectory is not { } folder) return new RunnerProfile();
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".runner-write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{Ferrok.Engine.DataDirectory.Option} '{folder}' cannot be used: {e.Message}");
        }
        return new RunnerProfile(folder);
    }
}
