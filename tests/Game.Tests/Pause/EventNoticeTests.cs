/*
 * Checks the short notices a player sees during and after a game: the banner on the screen, the
 * text on the board and the loss line in the summary. NoticeGame builds a fixture with templates
 * for them and starts it, the tests then drive the level by taps or direct calls, and host time is
 * run forward so that delayed notices appear. Banners and BoardTexts read what is showing at that
 * moment, so when they are called matters as much as what they return.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

[Collection("GameManager")]
public sealed class EventNoticeTests
{
    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;

    /// <summary>A game whose view carries the notice templates and the summary's loss line.</summary>
    private static GameFixture NoticeGame(Func<LayoutInfo> layout, Action<LevelInfo>? level = null)
    {
        // The templates and the loss line are put on the view before Start, so the game has them
        // from its first frame.
        var game = new GameFixture();
        var banner = new SceneObject("EventBanner");
        banner.AddChild(InfoBanner.IconName);
        banner.AddChild(InfoBanner.DescriptionName);
        InfoBanner.Attach(banner);
        game.View.EventBannerPrefab = banner;
        var text = new SceneObject("EventText");
        text.AddComponent(new BonusBehavior { Duration = 0.9f, Distance = 0.7f });
        game.View.EventTextPrefab = text;
        game.View.LossReasonText = game.View.SummaryPanel.AddChild("LossReason");
        game.UseLayout(layout, level);
        game.Start();
        return game;
    }

    /// <summary>
    /// Reads the screen's present children, so a banner that has gone is no longer listed. An empty
    /// list means none is up now, not that none was ever shown.
    /// </summary>
    private static List<string?> Banners(GameFixture game) =>
        game.View.Screen.Children.Select(c => c.GetComponent<InfoBanner>()).Where(b => b != null)
            .Select(b => b!.DescriptionText!.Text).ToList();

    /// <summary>
    /// Matches the name by its start, so a copy with something appended to the template's name
    /// still counts, and wants a BonusBehavior so other board children are left out.
    /// </summary>
    private static List<string?> BoardTexts(GameFixture game) =>
        game.View.Board.Children.Where(c => c.GetComponent<BonusBehavior>() != null && c.Name.StartsWith("EventText", StringComparison.Ordinal))
            .Select(c => c.Text).ToList();

    private static CardBehaviour ShownBomb(GameFixture game)
    {
        game.Tap(game.DrawTop);
        var bomb = game.Slot(0);
        game.Level.ShowBombByHand(bomb);
        return bomb;
    }

    private static LayoutInfo BombAndCard() => GameFixture.Board(CoveredGame.BombSlot(0, -2), GameFixture.SlotAt(1, 2));

    [Fact]
    public void A_bomb_that_goes_off_shows_the_overload_banner_before_the_summary_and_the_summary_names_it()
    {
        using var game = NoticeGame(BombAndCard, level => level.UseBombs = true);
        ShownBomb(game);

        // RunUntil gives true only if the game ended within the limit, here one second more than
        // the bomb's countdown.
        Assert.True(game.Host.RunUntil(() => game.Level._gameEnded, CardBehaviour.BombSeconds + 1));
        game.Host.Step();

        Assert.Equal(new[] { Tr(GameTextKeys.AmpOverload) }, Banners(game));
        // The banner comes first: one step after the end the summary is still hidden, and 2.2
        // seconds later it is up with the reason.
        Assert.False(game.View.SummaryView.ActiveSelf);
        game.Host.RunFor(2.2);
        Assert.True(game.View.SummaryView.ActiveSelf);
        Assert.True(game.View.LossReasonText!.ActiveSelf);
        Assert.Equal(Tr(GameTextKeys.LostToAmp), game.View.LossReasonText.Text);
        Assert.DoesNotContain(Tr(GameTextKeys.AmpDefused), BoardTexts(game));
    }

    [Theory]
    [InlineData("draw pile played out", GameTextKeys.LostOutOfCards)]
    [InlineData("cards left to draw", GameTextKeys.LostLeftLevel)]
    [InlineData("won", null)]
    public void The_summary_says_why_a_game_was_lost(string ending, string? reasonKey)
    {
        using var game = NoticeGame(() => GameFixture.Row(3));
        if (ending == "won")
        {
            game.Level.ClearTableauByHand();
            game.Level.CheckIfWon();
        }
        else
        {
            // Both lost cases end through the same EndGame call; only the state of the draw pile
            // differs, and that decides which reason the summary gives.
            if (ending == "draw pile played out")
                while (game.Level._drawPile.Any(c => c != null)) game.Tap(game.DrawTop);
            game.Level.EndGame();
        }
        game.Host.RunFor(2);

        Assert.True(game.View.SummaryView.ActiveSelf);
        Assert.Equal(reasonKey != null, game.View.LossReasonText!.ActiveSelf);
        if (reasonKey != null) Assert.Equal(Tr(reasonKey), game.View.LossReasonText.Text);
    }

    [Fact]
    public void The_time_goal_running_out_is_announced_once()
    {
        using var game = NoticeGame(() => GameFixture.Row(3));
        game.Tap(game.DrawTop);
        // Half a second past the goal nothing is up yet, and a second later the banner is. The ten
        // seconds after that show it leaves and is not raised again.
        game.Host.RunFor(game.Economy.TimeGoal + 0.5);
        Assert.Empty(Banners(game));

        game.Host.RunFor(1);
        Assert.Equal(new[] { Tr(GameTextKeys.TimeUp) }, Banners(game));
        game.Host.RunFor(10);
        Assert.Empty(Banners(game));
        Assert.False(game.Level._gameEnded);
    }

    [Fact]
    public void A_broken_chain_says_so_where_it_lay()
    {
        using var game = NoticeGame(() => GameFixture.Board(GameFixture.SlotAt(0, 0), GameFixture.SlotAt(1, 3, faceUp: false)),
            level => { level.UseChain = true; level.NumberOfChains = 1; });
        var king = game.Slot(0);
        // Taken before the tap, because the king has lost its chain by the time the text is looked
        // up.
        var chainAt = king.Chain!.Position;
        game.Tap(game.DrawTop);
        // A Queen (12) under a King (13) is a neighbouring rank, so the tap counts as a play and
        // breaks the chain.
        game.SetCurrent(12);
        GameFixture.Set(king, 13);

        game.Tap(king);
        game.Host.RunFor(0.5);

        Assert.False(king.HasChain);
        var text = game.View.Board.Children.Single(c => c.Text == Tr(GameTextKeys.ChainBroken));
        Assert.Equal(chainAt.X, text.Position.X, 3);
    }

    [Fact]
    public void Playing_a_shown_bomb_says_it_was_defused()
    {
        using var game = NoticeGame(BombAndCard, level => level.UseBombs = true);
        var bomb = ShownBomb(game);
        game.Host.RunFor(10);
        game.SetCurrent(2);
        GameFixture.Set(bomb, 3);

        game.Tap(bomb);

        Assert.Equal(new[] { Tr(GameTextKeys.AmpDefused) }, BoardTexts(game));
        // Runs a whole countdown after the bomb was played, so one still ticking would have ended
        // the game by now.
        game.Host.RunFor(CardBehaviour.BombSeconds);
        Assert.False(game.Level._gameEnded);
        Assert.Empty(Banners(game));
    }
}
