namespace Ferrok.Solitaire;

/// <summary>Where the statistics file lives and how it is read and written (see <see cref="SideFile"/>).</summary>
public static class StatisticsFile
{
    public const string FileName = "stats.json";

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static PlayerStatistics Read(string dataDirectory) => SideFile.Read(PathIn(dataDirectory), StatisticsJsonContext.Default.PlayerStatistics);

    public static byte[] Bytes(PlayerStatistics statistics) => SideFile.Bytes(statistics, StatisticsJsonContext.Default.PlayerStatistics);
}
