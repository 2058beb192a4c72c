using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The summary's leaderboard marks: one beside each goal star, shown while the leaderboard takes part.
public sealed partial class LevelManager
{
    /// <summary>The marks hidden, then shown empty again when the leaderboard takes part.</summary>
    private void ResetLeaderboardMarks()
    {
        foreach (var mark in View.LeaderboardGoalPictures)
        {
            Show(mark, false);
            SetPicture(mark, View.EmptyNote);
            Show(mark, GameManager.LeaderboardIsEnabled);
        }
    }

    /// <summary>A goal met in this game: its star shows the completed note and its leaderboard mark the trophy.</summary>
    private void ShowGoalMet(int goal)
    {
        SetPicture(GoalPicture(goal), View.CompletedNote);
        SetPicture(LeaderboardMark(goal), View.LeaderboardCompleted);
    }

    private SceneObject? LeaderboardMark(int goal) => goal < View.LeaderboardGoalPictures.Length ? View.LeaderboardGoalPictures[goal] : null;
}
