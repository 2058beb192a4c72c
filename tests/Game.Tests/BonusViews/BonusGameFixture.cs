using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.BonusViews;

/// <summary>A returning player's game of level 4, played out and left by the summary's menu button through the real menu.</summary>
public static class BonusGameFixture
{
    public const Tutorials AllMenuTutorials = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;

    /// <param name="goals">The streak, time and completion goals met in the game.</param>
    public static MenuFixture PlayAndLeave(bool won, bool goals, bool online = false, int gamesPlayed = 0)
    {
        var game = new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 3;
            p.CurrentLevel = 4;
            p.SeenTutorials = AllMenuTutorials;
            p.GamesPlayedForBonus = gamesPlayed;
        }).ToMenu();
        NetworkReachability.Probe = () => online;
        game.Menu.ShowPlayGigMenu();
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(1.2);
        game.Menu.LoadLevel();
        game.Host.RunFor(3.5);
        game.FinishGame(won);
        game.Level.ChangeBoard(b => b.StreakGoalCompleted = b.TimeGoalCompleted = b.CompletionGoalCompleted = goals);
        game.Host.Tap(game.Level.View.SummaryPanel.FindDeep("MenuButton")!);
        game.Host.RunFor(2);
        return game;
    }

    public static bool MapShown(MenuFixture game) => game.Menu.MapMenuScreen!.ActiveInHierarchy && !game.Menu.GameUI!.ActiveInHierarchy;
}
