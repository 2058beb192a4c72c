/*
 * Turns a set of statistics figures into labelled text lines and keeps the state the dialog shows.
 * Open calls the supplied function once and builds the lines from its answer, so later changes to
 * the counts appear only when Open is called again. Handle can only mark that state closed, and
 * the lines stay in it.
 */
using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The rules of the statistics screen: the figures as they are when it opens, written out line by line.</summary>
public sealed class StatisticsScreen : IScreenLogic<StatisticsState, StatisticsIntent>
{
    public const string NoGamesYet = "–";

    private readonly Func<StatisticsFigures> _figures;

    public StatisticsScreen(Func<StatisticsFigures> figures) => _figures = figures;

    public StatisticsState State { get; private set; } = new(Array.Empty<StatisticsLine>(), false);

    /// <summary>
    /// Replaces the whole state, so a screen closed earlier is open again with Closed back to
    /// false.
    /// </summary>
    public StatisticsState Open() => State = new StatisticsState(Lines(_figures()), false);

    public StatisticsState Handle(StatisticsIntent intent) => State = intent switch
    {
        StatisticsIntent.Close => State with { Closed = true },
        _ => State,
    };

    /// <summary>
    /// One win in three games gives "33%"; before the first game WinRatePercent is null and the
    /// dash is written.
    /// </summary>
    public static IReadOnlyList<StatisticsLine> Lines(StatisticsFigures f) => new StatisticsLine[]
    {
        new("Games played", Count(f.GamesPlayed)),
        new("Games won", Count(f.GamesWon)),
        new("Win rate", f.WinRatePercent is { } rate ? rate.ToString(CultureInfo.InvariantCulture) + "%" : NoGamesYet),
        new("Current winning run", Count(f.CurrentWinRun)),
        new("Best winning run", Count(f.BestWinRun)),
        new("Best streak", Count(f.BestStreak) + (f.BestStreak == 1 ? " card" : " cards")),
        new("Coins won", AmountText.Of(f.TotalCoinsWon)),
        new("Stars gathered", Count(f.Stars)),
        new("Levels with all three goals", Count(f.LevelsWithAllGoals)),
    };

    private static string Count(int value) => AmountText.Of(value);
}
