/*
 * Checks the explanations shown in the menu after a game. MenuTutorials.Choose picks one from the
 * seen bits and the number of completed levels; ShowOnReturn opens it in the dialog, marks it as
 * seen, saves, and reports whether anything was shown. Choose is tried with plain values,
 * ShowOnReturn with a TutorialFixture, whose player is shared static state.
 */
using Ferrok.Solitaire;

// Not named after the folder: a namespace "Tutorials" would hide the Tutorials bit set in every test.
namespace Ferrok.Game.Tests.TutorialDialogs;

[Collection("GameManager")]
public class MenuTutorialTests
{
    private const Tutorials Bonus = Tutorials.BonusScreen;
    private const Tutorials Reward = Tutorials.RewardScreen;
    private const Tutorials Board = Tutorials.LeaderboardScreen;

    /// <summary>
    /// BonusScreen is due from the beginning, RewardScreen from 4 completed levels and
    /// LeaderboardScreen from 9. The earliest unseen one wins: with 12 levels and nothing seen it
    /// is BonusScreen, and with the leaderboard seen but not the reward it is RewardScreen.
    /// </summary>
    [Theory]
    [InlineData(Tutorials.UnInitialized, 0, TutorialTypes.BonusScreen)]
    [InlineData(Tutorials.UnInitialized, 12, TutorialTypes.BonusScreen)]
    [InlineData(Bonus, 3, TutorialTypes.UnInitialized)]
    [InlineData(Bonus, 4, TutorialTypes.RewardScreen)]
    [InlineData(Bonus, 9, TutorialTypes.RewardScreen)]
    [InlineData(Bonus | Reward, 8, TutorialTypes.UnInitialized)]
    [InlineData(Bonus | Reward, 9, TutorialTypes.LeaderboardScreen)]
    [InlineData(Bonus | Board, 9, TutorialTypes.RewardScreen)]
    [InlineData(Bonus | Reward | Board, 50, TutorialTypes.UnInitialized)]
    public void TheReturnFromAGameExplainsTheNextMenuFeatureThePlayerHasReached(Tutorials seen, int completed, TutorialTypes expected)
    {
        // NewPlayer is added here so that the rows need to list only the menu bits.
        Assert.Equal(expected, MenuTutorials.Choose(seen | Tutorials.NewPlayer, completed));
    }

    [Fact]
    public void EachMenuTutorialShowsOnceIsMarkedAndSavedAtOnce()
    {
        using var f = new TutorialFixture();
        // Nine completed levels make all three explanations due at once, so only the seen bits can
        // space them out.
        f.Player.CompletedLevel = 9;
        var dailyRewards = f.Host.Scene.Canvas.AddChild("DailyRewardsButton");
        dailyRewards.SetActive(false);
        var shown = new List<TutorialTypes>();

        // One round more than there are explanations: the fourth must show nothing, and a repeat
        // would appear as a fourth entry in the list.
        for (var i = 0; i < 4; i++)
        {
            var any = MenuTutorials.ShowOnReturn(f.Dialog, dailyRewards);
            Assert.Equal(any, f.Dialog.IsOpen);
            if (!any) break;
            shown.Add(f.Dialog.Showing);
            // Read while the dialog is still open, so the mark cannot have waited for Close.
            Assert.True(TutorialBits.HasSeen(f.Saved.SeenTutorials, f.Dialog.Showing));
            // The comparison relies on the enum's order, with BonusScreen below RewardScreen and
            // LeaderboardScreen above it. The button stays hidden in the first round and is active
            // from the reward explanation on.
            Assert.Equal(f.Dialog.Showing >= TutorialTypes.RewardScreen, dailyRewards.ActiveSelf);
            f.Dialog.Close();
            // Closing takes a moment; the next round must begin with the dialog gone.
            f.Host.RunFor(0.6);
        }

        Assert.Equal(new[] { TutorialTypes.BonusScreen, TutorialTypes.RewardScreen, TutorialTypes.LeaderboardScreen }, shown);
    }

    [Fact]
    public void WithoutADialogNothingCountsAsShown()
    {
        using var f = new TutorialFixture();

        Assert.False(MenuTutorials.ShowOnReturn(null, null));
        // An explanation that could not be shown stays unseen and so remains due.
        Assert.False(TutorialBits.HasSeen(f.Player.SeenTutorials, TutorialTypes.BonusScreen));
    }
}
