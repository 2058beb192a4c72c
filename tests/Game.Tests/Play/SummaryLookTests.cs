using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>What the summary and the timer tell the player: one label for the total, bursts only for stars earned, a lost time goal.</summary>
[Collection("GameManager")]
public sealed class SummaryLookTests
{
    /// <summary>A one-card board won fast (completion and speed earned, the streak goal not).</summary>
    private static GameFixture WonFast()
    {
        var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(1));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start(3);
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3, SuitType.Clubs);
        game.Tap(game.Slot(0));
        return game;
    }

    /// <summary>The total's label as the summary writes it (the translation table's, or its key when none is loaded).</summary>
    internal static string CoinsWon => TextHelper.GetTranslation("txtCoinsWon") ?? "txtCoinsWon";

    [Fact]
    public void The_total_keeps_one_label_while_it_counts()
    {
        using var game = WonFast();
        var labels = new HashSet<string>();
        for (var t = 0.0; t < 10; t += 0.1)
        {
            game.Host.RunFor(0.1);
            var text = game.View.TotalText.Text ?? "";
            labels.Add(text[..text.LastIndexOf(' ')]);
        }
        Assert.Equal(new[] { CoinsWon }, labels);
    }

    [Fact]
    public void Confetti_bursts_from_the_stars_earned_and_from_no_other()
    {
        using var game = WonFast();
        game.Host.RunFor(4);

        int Bursts(int goal) => game.View.GoalPictures[goal].Children.Count(c => c.Name.StartsWith(game.View.SummaryConfetti.Name, StringComparison.Ordinal) && c.ActiveSelf);
        Assert.True(game.Level._completionGoalCompleted && game.Level._timeGoalCompleted && !game.Level._streakGoalCompleted);
        Assert.Equal(new[] { 1, 1, 0 }, new[] { Bursts(0), Bursts(1), Bursts(2) });
        Assert.False(game.View.SummaryConfetti.ActiveSelf);
    }

    [Fact]
    public void A_lost_time_goal_dims_the_timer_and_the_last_seconds_beat_inside_its_space()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start(3);
        var colour = game.View.TimeText.Color;
        game.Tap(game.DrawTop);
        game.Host.RunFor(game.Economy.TimeGoal - 10);
        var largest = 0f;
        for (var t = 0.0; t < 5; t += 0.05)
        {
            game.Host.RunFor(0.05);
            largest = Math.Max(largest, game.View.TimeText.LocalScale.X);
        }
        Assert.InRange(largest, 1.01f, 1.2f);
        Assert.Equal(colour, game.View.TimeText.Color);

        game.Host.RunFor(10);

        Assert.Equal("0:00", game.View.TimeText.Text);
        Assert.NotEqual(colour, game.View.TimeText.Color);
    }
}
