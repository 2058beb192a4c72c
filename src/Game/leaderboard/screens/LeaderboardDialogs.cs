namespace Ferrok.Solitaire;

/// <summary>
/// The menu's answer to the leaderboard's two dialogs, each built the first time it is asked for.
/// A dialog refuses (and nothing is recorded) while the play dialog is open or it is already up.
/// </summary>
public sealed class LeaderboardDialogs : ILeaderboardDialogs
{
    public LeaderboardDialogs(DialogSlot<LeaderboardResults> results, DialogSlot<LeaderboardStartDialog> start)
    {
        Results = results;
        Start = start;
    }

    public DialogSlot<LeaderboardResults> Results { get; }
    public DialogSlot<LeaderboardStartDialog> Start { get; }

    public bool ShowSeasonResults(SeasonResult result)
    {
        if (GameManager.PlayCanvasOpen || Results.Built is { IsShowing: true }) return false;
        var dialog = Results.Get();
        dialog.ShowResult(result);
        return dialog.IsShowing;
    }

    public bool ShowSeasonStart()
    {
        if (GameManager.PlayCanvasOpen || Start.Built is { IsShowing: true }) return false;
        var dialog = Start.Get();
        dialog.Show();
        return dialog.IsShowing;
    }
}
