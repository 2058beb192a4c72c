namespace Ferrok.Solitaire;

/// <summary>The statistics of the options: before any game, and after a few won and lost ones.</summary>
public static class StatisticsPages
{
    public static IEnumerable<DialogGalleryPage> Menu() => new[]
    {
        new DialogGalleryPage("Options, statistics before any game", false, app => app.Menu!.Options!.ShowStatistics()),
        new DialogGalleryPage("Options, statistics after some games", false, app =>
        {
            foreach (var game in SampleGames) GameManager.RecordFinishedGame(game);
            GameManager.UpdatePlayerStats(1, 1, true, true, true, 4200);
            GameManager.UpdatePlayerStats(1, 2, true, false, true, 3100);
            app.Menu!.Options!.ShowStatistics();
        }),
    };

    /// <summary>Three wins, a loss, two wins: a best run of three and a current one of two.</summary>
    public static IReadOnlyList<FinishedGame> SampleGames { get; } = new FinishedGame[]
    {
        new(true, 9, 2400), new(true, 14, 3150), new(true, 6, 1800), new(false, 4, 350), new(true, 11, 2700), new(true, 7, 2050),
    };
}
