namespace Ferrok.Solitaire;

/// <summary>The game's own files beside the profile: the settings and the statistics.</summary>
public static partial class GameManager
{
    /// <summary>The counts over every finished game (see <see cref="PlayerStatistics"/>).</summary>
    public static PlayerStatistics Statistics { get; private set; } = new();

    /// <summary>Writes the settings file; call it after changing <see cref="Settings"/>.</summary>
    public static void SaveSettings() =>
        _saves.Submit(GameSettingsFile.PathIn(Environment.DataDirectory), GameSettingsFile.Bytes(Settings));

    /// <summary>Counts a finished game into the statistics and writes them.</summary>
    public static void RecordFinishedGame(FinishedGame game)
    {
        Statistics.Record(game);
        _saves.Submit(StatisticsFile.PathIn(Environment.DataDirectory), StatisticsFile.Bytes(Statistics));
    }

    /// <summary>The figures the statistics dialog shows, the profile's stars included.</summary>
    public static StatisticsFigures StatisticsFigures() => Solitaire.StatisticsFigures.Of(Statistics, Player);

    private static void LoadSideFiles(string dataDirectory)
    {
        Settings = GameSettingsFile.Read(dataDirectory);
        Statistics = StatisticsFile.Read(dataDirectory);
    }
}
