/*
 * Plays the special cards through whole games: the solo card that clears up to seven cards by
 * itself, moon cards, the wild card, chains and bombs. Each test gives the fixture a layout and,
 * where needed, a stock of cards before Start, then sets ranks and suits on the dealt cards so
 * that a tap is sure to match or to fail. Solo runs and bomb countdowns advance only while the
 * host runs, so the tests tap, let time pass and then look at the level's piles and counters.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// the tests go through static GameManager state.
/// </summary>
[Collection("GameManager")]
public sealed class FeatureCardTests
{
    /// <summary>
    /// Combined into the player's seen tutorials with OR before Start, so flags that are already
    /// set stay set.
    /// </summary>
    private const Tutorials StockSeen = Tutorials.WildCard | Tutorials.SoloCard | Tutorials.BonusScreen;

    [Fact]
    public void A_solo_card_clears_seven_of_nine_cards_and_is_then_used_up()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(9));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        var solo = Assert.Single(game.StockCards(SuitType.RemoveSeven));
        // The tap takes the card from the player's stock and sets the count to seven at once; the
        // board cards go one after another as time runs, leaving 9 - 7 = 2.
        game.Tap(solo);
        Assert.Equal(0, game.Player.RemoveCards);
        Assert.Equal(7, game.Level._autoCount);
        game.Host.RunFor(14);
        Assert.Equal(2, game.Level._tableau.Count);
        Assert.Equal(0, game.Level._autoCount);
        Assert.Empty(game.StockCards(SuitType.RemoveSeven));
        // With the solo card gone, the top of the discard pile is the current card again, and the
        // seven cleared cards have scored nothing.
        Assert.Same(game.Level._discardPile.Peek(), game.Level.currentCard);
        Assert.Equal(7, game.Level._tableauCardsCleared.Count);
        Assert.Equal(0, game.Level._levelScore);
    }

    [Theory]
    [InlineData(0.5)] // while the guitar flies to the first card
    [InlineData(4.2)] // as a later step falls due
    public void A_solo_step_that_falls_due_under_a_dialog_waits_and_runs_once_it_closes(double openAt)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(9));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        game.Host.RunFor(openAt);
        var dialog = new HeldDialog(game.Host.Scene.World.AddChild("HeldDialog"));
        game.Host.Scene.Dialogs.Push(dialog);
        Assert.True(GameManager.IsDialogEnabled);
        // Counted once the dialog is up, since steps may have run before it opened. The count must
        // hold for five seconds while the run stays pending.
        var left = game.Level._tableau.Count;

        game.Host.RunFor(5);
        Assert.Equal(left, game.Level._tableau.Count);
        Assert.True(game.Level._autoCount > 0);

        game.Host.Scene.Dialogs.Remove(dialog);
        game.Host.RunFor(14);
        Assert.Equal(2, game.Level._tableau.Count);
        Assert.Equal(0, game.Level._autoCount);
        // A draw that works shows that the finished run no longer blocks the player's taps.
        var draws = game.Level._drawPile.Count;
        game.Tap(game.DrawTop);
        Assert.Equal(draws - 1, game.Level._drawPile.Count);
    }

    /// <summary>
    /// With only moon cards on the board the run has nothing it can take. It must drop its count to
    /// zero and give up the solo card, or the game would stay stuck in the run.
    /// </summary>
    [Fact]
    public void A_solo_sequence_that_picks_a_moon_card_it_cannot_remove_ends_and_the_game_goes_on()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(
            Moon(0, -2), Moon(1, 0), Moon(2, 2)), level => level.UseMoonCard = true);
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        game.Host.RunFor(1);
        Assert.Equal(0, game.Level._autoCount);
        Assert.Equal(3, game.Level._tableau.Count);
        Assert.Empty(game.StockCards(SuitType.RemoveSeven));
        var draws = game.Level._drawPile.Count;
        game.Tap(game.DrawTop);
        Assert.Equal(draws - 1, game.Level._drawPile.Count);
    }

    [Fact]
    public void A_solo_run_that_runs_out_of_cards_early_still_uses_the_card_up()
    {
        using var game = new GameFixture();
        // Three ordinary cards to clear and a lone moon card the run cannot take.
        game.UseLayout(() => GameFixture.Board(
            GameFixture.SlotAt(0, -2), GameFixture.SlotAt(1, 0), GameFixture.SlotAt(2, 2), Moon(3, 4)), level => level.UseMoonCard = true);
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        // Three of the seven steps find a card. The other four have none, so the run has to end by
        // itself with the moon card still lying there.
        game.Host.RunFor(8);
        Assert.Single(game.Level._tableau);
        Assert.Equal(0, game.Level._autoCount);
        Assert.Equal(0, game.Player.RemoveCards);
        Assert.Empty(game.StockCards(SuitType.RemoveSeven));
    }

    [Theory]
    [InlineData(0.0)]  // the solo card is tapped as the power-up is bought: its removal takes the cards the run picks
    [InlineData(0.45)] // the removal starts while the guitar flies to its first card
    public void A_solo_run_whose_cards_a_red_removal_takes_picks_others_and_ends(double soloAfter)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(9));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Player.Score = 10_000;
        game.Start(10);
        var cards = game.Level._tableau.Where(c => c.CardInfo.Suit != SuitType.RemoveSeven).ToList();
        // Nine cards get ranks 2 to 10: the first six are Hearts, the last three Spades. The red
        // removal takes the six, and the run's seven steps are more than enough for the three
        // left.
        for (var i = 0; i < cards.Count; i++) GameFixture.Set(cards[i], 2 + i, i < 6 ? SuitType.Hearts : SuitType.Spades);
        var blacks = cards.Skip(6).ToList();

        game.Level.ApplyPowerUp(PowerUpTypes.RemoveReds, null);
        game.Host.RunFor(soloAfter);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        game.Host.RunFor(20);

        // The removal does not touch black cards, so finding them in the discard state shows that
        // the solo run took them.
        Assert.All(blacks, c => Assert.Equal(CardStateType.Discard, c.CardState));
        Assert.Empty(game.Level._tableau);
        Assert.True(game.Level._hasWon);
        Assert.Equal(0, game.Level._autoCount);
        Assert.Empty(game.StockCards(SuitType.RemoveSeven));
    }

    /// <summary>
    /// Winning can cut the run short, so its count has to be cleared even when steps are left: four
    /// of them with three cards, one with six.
    /// </summary>
    [Theory]
    [InlineData(3)] // the board is cleared well before the run's count is used up
    [InlineData(6)] // the last card goes with one step of the run left
    [InlineData(7)] // the last card is the run's last step
    public void A_solo_run_that_clears_the_board_wins_and_ends_with_the_card_used_up(int cards)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(cards));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        game.Host.RunFor(14);

        Assert.Empty(game.Level._tableau);
        Assert.True(game.Level._hasWon);
        Assert.Equal(0, game.Level._autoCount);
        Assert.False(game.Level.IsSoloRunning);
        Assert.Empty(game.StockCards(SuitType.RemoveSeven));
        Assert.Equal(0, game.Player.RemoveCards);
    }

    [Fact]
    public void Plays_after_a_solo_run_leave_its_count_at_zero()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(10));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        game.Host.RunFor(14);
        Assert.Equal(0, game.Level._autoCount);

        // A run of seven on ten cards leaves three. They are played by hand as 6 on 5, 7 on 6 and
        // 8 on 7, and the count must stay at zero each time instead of dropping below it.
        game.Tap(game.DrawTop);
        var left = game.Level._tableau.ToList();
        Assert.Equal(3, left.Count);
        for (var i = 0; i < left.Count; i++)
        {
            game.SetCurrent(5 + i);
            GameFixture.Set(left[i], 6 + i);
            game.Tap(left[i]);
            Assert.DoesNotContain(left[i], game.Level._tableau);
            Assert.Equal(0, game.Level._autoCount);
        }
        Assert.True(game.Level._hasWon);
    }

    /// <summary>
    /// The label shows one less than was owned while the run is still going. Owning a single card
    /// leaves zero, and then the label is hidden instead of showing 0.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "2")]
    [InlineData(7, "6")]
    public void The_solo_count_shows_the_stock_left_as_soon_as_a_solo_card_is_played(int owned, string? shown)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(9));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.RemoveCards = owned;
        game.Start(10);
        var label = game.View.Remove7CountText!;
        Assert.Equal(owned.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);

        game.Tap(game.StockCards(SuitType.RemoveSeven)[0]);
        Assert.True(game.Level.IsSoloRunning);
        Assert.Equal(shown != null, label.ActiveSelf);
        if (shown != null) Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Two_face_up_moon_cards_leave_together()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Moon(0, -2), Moon(1, 2), GameFixture.SlotAt(2, 4)), level => level.UseMoonCard = true);
        game.Start();
        // The draw brings the discard pile to two cards. One tap then removes both moons and one
        // discard card, leaving one card in each pile.
        game.Tap(game.DrawTop);
        Assert.Equal(2, game.Level._discardPile.Count);
        game.Tap(game.Slot(0));
        Assert.Single(game.Level._tableau);
        Assert.Single(game.Level._discardPile);
        Assert.False(game.Level._hasWon);
    }

    [Fact]
    public void A_single_face_up_moon_card_is_refused()
    {
        using var game = new GameFixture();
        // The second moon lies face down under slot 1, so the open one has no partner to leave
        // with.
        game.UseLayout(() => GameFixture.Board(Moon(0, -2), GameFixture.SlotAt(1, 2), MoonUnder(2, 1)), level => level.UseMoonCard = true);
        game.Start();
        game.Tap(game.Slot(0));
        Assert.Equal(3, game.Level._tableau.Count);
        Assert.Null(game.Level._timer);
    }

    [Fact]
    public void A_wild_card_then_a_moon_card_converts_the_covered_moons_and_sends_the_open_one_away()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Moon(0, -2), GameFixture.SlotAt(1, 2, layer: 1), MoonUnder(2, 1)), level => level.UseMoonCard = true);
        game.Player.SeenTutorials |= StockSeen;
        game.Player.WildCards = 1;
        game.Start(5);
        var covered = game.Slot(2);
        // Noted before the tap, because the covered moon must turn into the ordinary card that
        // this face names and show it as its picture.
        var face = covered.CardInfo.Face!;
        game.Tap(Assert.Single(game.StockCards(SuitType.Wild)));
        Assert.Equal(0, game.Player.WildCards);
        Assert.Equal(SuitType.Wild, game.Level.currentCard!.CardInfo.Suit);
        game.Tap(game.Slot(0));
        // The open moon leaves and the covered one is converted, so the board goes from three
        // cards to two with no moon among them.
        Assert.DoesNotContain(game.Level._tableau, c => c.CardInfo.Suit == SuitType.MoonCard);
        Assert.Equal(2, game.Level._tableau.Count);
        Assert.False(game.Level._hasMoonCard);
        Assert.Equal(Deck.ParseFaceName(face).Suit, covered.CardInfo.Suit);
        Assert.Equal(face, covered.Object.RearPicture);
        game.Host.RunFor(3);
        Assert.Empty(game.StockCards(SuitType.Wild));
    }

    [Fact]
    public void The_first_tap_on_a_chained_card_only_breaks_the_chain_and_costs_the_discard_card()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(GameFixture.SlotAt(0, 0), GameFixture.SlotAt(1, 3, faceUp: false)),
            level => { level.UseChain = true; level.NumberOfChains = 1; });
        game.Start();
        var king = game.Slot(0);
        Assert.True(king.HasChain);
        // The first discard card is kept because it has to become current again once the chain has
        // used up the Queen drawn on top of it.
        var dealt = game.Level.currentCard!;
        GameFixture.Set(dealt, 5);
        game.Tap(game.DrawTop);
        game.SetCurrent(12);
        var queen = game.Level.currentCard!;
        GameFixture.Set(king, 13);

        game.Tap(king);
        game.Host.RunFor(0.5);
        Assert.False(king.HasChain);
        Assert.Contains(king, game.Level._tableau);
        Assert.Same(dealt, game.Level.currentCard);
        Assert.DoesNotContain(queen, game.Level._discardPile);
        // Breaking the chain costs the Queen but scores nothing, and the King stays on the board
        // until a second matching tap.
        Assert.Equal(0, game.Level._levelScore);

        game.Tap(king); // a King does not match the Five that is current now
        Assert.Contains(king, game.Level._tableau);
        // Now the current card is one rank above the King (14 and 13), so without its chain he can
        // be played.
        GameFixture.Set(dealt, 14);
        game.Tap(king);
        Assert.DoesNotContain(king, game.Level._tableau);
    }

    [Fact]
    public void Two_bombs_going_off_in_one_frame_end_the_game_once()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Bomb(0, -2), Bomb(1, 2), GameFixture.SlotAt(2, 4)), level => level.UseBombs = true);
        game.Start();
        game.Tap(game.DrawTop);
        // Both bombs are shown with no host time between them, so their countdowns end together.
        // The end of the game must still be recorded once.
        ArmAndShow(game, game.Slot(0), game.Slot(1));
        game.Host.RunFor(CardBehaviour.BombSeconds + 2);
        Assert.True(game.Level._gameEnded);
        Assert.False(game.Level._hasWon);
        Assert.Equal(1, game.Player.GamesPlayedForBonus);
        Assert.True(game.Slot(0).HasBombExploded && game.Slot(1).HasBombExploded);
    }

    [Fact]
    public void Playing_a_bomb_before_its_countdown_ends_hides_it_and_the_game_goes_on()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Bomb(0, -2), GameFixture.SlotAt(1, 2)), level => level.UseBombs = true);
        game.Start();
        game.Tap(game.DrawTop);
        var bomb = game.Slot(0);
        ArmAndShow(game, bomb);
        // Stops one second short of the explosion; the five seconds after the play go well past
        // the moment it was due.
        game.Host.RunFor(CardBehaviour.BombSeconds - 1);
        game.SetCurrent(2);
        GameFixture.Set(bomb, 3);
        game.Tap(bomb);
        Assert.False(bomb.IsBombVisible);
        game.Host.RunFor(5);
        Assert.False(game.Level._gameEnded);
        Assert.False(bomb.HasBombExploded);
    }

    [Theory]
    [InlineData("red removal")]
    [InlineData("bonus collected")]
    [InlineData("moon pair")]
    public void A_bomb_on_a_card_leaving_the_board_goes_out_with_it(string leaving)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Bomb(0, -2), GameFixture.SlotAt(1, 0), GameFixture.SlotAt(2, 2), GameFixture.SlotAt(3, 4)),
            level => level.UseBombs = true);
        game.Player.Score = 10_000;
        game.Start();
        game.Tap(game.DrawTop);
        var bomb = game.Slot(0);
        // The other cards are made black Nines, so the red removal leaves them alone and none of
        // them is a moon or bonus card by chance.
        foreach (var other in new[] { game.Slot(1), game.Slot(2), game.Slot(3) }) GameFixture.Set(other, 9, SuitType.Spades);
        ArmAndShow(game, bomb);
        game.Host.RunFor(CardBehaviour.BombSeconds - 1);

        switch (leaving)
        {
            case "red removal":
                GameFixture.Set(bomb, 5, SuitType.Hearts);
                game.Level.RemoveColorCards(SuitType.Hearts, SuitType.Diamonds);
                break;
            case "bonus collected":
                GameFixture.Set(bomb, 80, SuitType.Bonus);
                game.Tap(bomb);
                break;
            // The moon pair case: slot 1 becomes a moon as well, since a lone moon would be
            // refused and the bomb would stay on the board.
            default:
                GameFixture.Set(bomb, 5, SuitType.MoonCard);
                GameFixture.Set(game.Slot(1), 5, SuitType.MoonCard);
                game.Tap(bomb);
                break;
        }
        Assert.DoesNotContain(bomb, game.Level._tableau);
        // Only one second of the countdown was left, so four are enough for a bomb that had kept
        // ticking to end the game.
        game.Host.RunFor(4);

        Assert.False(game.Level._gameEnded);
        Assert.False(bomb.HasBombExploded);
    }

    /// <summary>
    /// Runs no host time itself, so bombs passed together begin their countdown in the same frame.
    /// </summary>
    private static void ArmAndShow(GameFixture game, params CardBehaviour[] bombs)
    {
        foreach (var bomb in bombs) game.Level.ShowBombByHand(bomb);
    }

    private static Layout Moon(int id, float x)
    {
        var slot = GameFixture.SlotAt(id, x);
        slot.IsMoonCard = true;
        return slot;
    }

    /// <summary>
    /// A face-down moon hidden by the slot whose id is given. It lies at x = 2, where the callers
    /// also put the covering card.
    /// </summary>
    private static Layout MoonUnder(int id, int coveredBy)
    {
        var slot = GameFixture.SlotAt(id, 2, faceUp: false, hiddenBy: coveredBy);
        slot.IsMoonCard = true;
        return slot;
    }

    private static Layout Bomb(int id, float x)
    {
        var slot = GameFixture.SlotAt(id, x);
        slot.IsBombCard = true;
        return slot;
    }

    // A dialog that stays up until the test takes it away, and ignores keys.
    private sealed record HeldDialog(SceneObject Object) : IDialog
    {
        /// <summary>
        /// Does not change, so the dialog never reports that it is on its way out; only removing it
        /// from the scene's dialogs ends the wait.
        /// </summary>
        public bool IsClosing => false;
        public void OnKey(Key key) { }
    }
}
