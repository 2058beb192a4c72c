/*
 * Plays from a prepared save into a dealt level and checks how many wild and solo cards are laid
 * out, before and after one is played. The profile is written to the folder first, then a
 * Playthrough over the same folder loads it and goes through the menu to the deal. The cards on
 * the table are limited to LevelManager.StockCardsShown, while the count beside them gives the
 * full number owned.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>A stock of wild or solo cards of any size lies beside the board as a few cards and a count.</summary>
[Collection("GameManager")]
public sealed class StockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(10_000, LevelManager.StockCardsShown)]
    [InlineData(100_000, LevelManager.StockCardsShown)]
    public void A_stock_shows_a_few_cards_and_its_count_and_stays_topped_up_as_cards_are_played(int owned, int onTable)
    {
        // The save must be encrypted with the key the game itself loads, or the game could not
        // read this profile.
        var key = BuildSettings.Load(Resources.NextToProgram()).SaveFileKey;
        // A completed level above 0 makes Playthrough.Deal go through the play menu to level 12,
        // and (1 << 17) - 1 sets the lowest 17 tutorial flags, marking those as seen.
        var player = PlayerLoadRules.NewPlayer();
        (player.CompletedLevel, player.CurrentLevel, player.SeenTutorials) = (11, 12, (Tutorials)((1 << 17) - 1));
        (player.WildCards, player.RemoveCards) = (owned, owned);
        var clock = new ManualClock();
        // Today's daily gift is taken, so its panel does not cover the level map.
        player.ReturnPrizeEligibleDate = clock.Now.LocalDateTime.Date.AddDays(1);
        player.ReturnPrizeEndDate = player.ReturnPrizeEligibleDate.AddDays(1);
        new PresistenceHelper(_folder.Path, key, clock).SavePlayer(player);
        using var run = new Playthrough(_folder.Path);
        run.ToMenu();
        run.Deal();
        var level = run.App.Level;

        // The profile owns the same number of both kinds: 3 cards are all laid out, 10,000 only up
        // to the limit.
        Assert.Equal(onTable, Stock(level, SuitType.Wild).Count);
        Assert.Equal(onTable, Stock(level, SuitType.RemoveSeven).Count);
        Assert.Equal(owned.ToString(System.Globalization.CultureInfo.InvariantCulture), level.View.WildCardCountText!.Text);

        var target = Stock(level, SuitType.Wild)[0].Object;
        run.Host.Tap(target);
        run.Host.RunFor(1);

        Assert.Equal(owned - 1, GameManager.Player.WildCards);
        // With 3 owned, 2 remain on the table; with 10,000, the 9,999 left still exceed the limit,
        // so the played card must have been replaced.
        Assert.Equal(Math.Min(owned - 1, LevelManager.StockCardsShown), Stock(level, SuitType.Wild).Count);
    }

    /// <summary>
    /// Counts cards that still exist and lie in the tableau state, which leaves out a card that was
    /// played or destroyed.
    /// </summary>
    private static List<CardBehaviour> Stock(LevelManager level, SuitType suit) =>
        level.CardObjects.Where(c => Scene.Exists(c.Object) && c.CardState == CardStateType.Tableau && c.CardInfo.Suit == suit).ToList();
}
