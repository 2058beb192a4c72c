/*
 * Checks what a game looks like right after the deal and how its covered and moon cards turn into
 * playable ones. The tests give GameFixture a fixed layout, start a game, and read the level's
 * tableau, draw pile and cards. The layout has to be set before Start, because Start deals from
 * it.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class DealTests
{
    [Theory]
    [InlineData(1, 23)]
    [InlineData(34, 23)]
    [InlineData(35, 22)]
    [InlineData(200, 18)]
    public void Higher_levels_deal_fewer_draw_cards(int level, int drawCards)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(28));
        game.Start(level);
        // At level 1 the parts add up to a full deck: 28 + 1 + 23 = 52. Level 35 is the first
        // tested level with a card fewer, and level 200 deals 18, so 47 cards in total.
        Assert.Equal(28, game.Level._tableau.Count);
        Assert.Single(game.Level._discardPile);
        Assert.Equal(drawCards, game.Level._drawPile.Count);
    }

    [Fact]
    public void The_draw_pile_runs_left_from_its_top_card()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(28));
        game.Start();
        var xs = game.Level._drawPile.Select(c => c!.CardInfo.LayoutInfo!.X).ToList();
        // The 23 cards span 1.10 from first to last, an average step of 0.05 over 22 gaps. The top
        // card is first in the list and lies furthest right.
        Assert.Equal(-0.75f, xs.First(), 3);
        Assert.Equal(-1.85f, xs.Last(), 3);
        Assert.Equal(-0.75f, game.DrawTop.Object.Position.X, 3);
    }

    [Theory]
    [InlineData(0, 10000, 0)]
    [InlineData(2, 10100, 1)]
    public void The_entry_costs_coins_unless_a_free_game_is_held(int freeGames, int score, int freeGamesLeft)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.FreeGames = freeGames;
        game.Start();
        // The two cases differ by 100 coins, the price of the entry. The game counts as played
        // whichever way it was paid for.
        Assert.Equal(score, game.Player.Score);
        Assert.Equal(freeGamesLeft, game.Player.FreeGames);
        Assert.Equal(1, game.Player.GamesPlayed);
    }

    [Fact]
    public void A_card_covered_by_two_turns_up_only_when_both_are_gone()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(
            GameFixture.SlotAt(0, -2, layer: 1),
            GameFixture.SlotAt(1, 2, layer: 1),
            GameFixture.SlotAt(2, 0, faceUp: false, hiddenBy: new[] { 0, 1 })));
        game.Start();
        var covered = game.Slot(2);
        Assert.False(covered.IsFaceShowing);
        // From 5 the cards 6 and 7 can be played only in that order, so there is a moment when one
        // of the two covering cards is gone and the other is not.
        game.SetCurrent(5);
        GameFixture.Set(game.Slot(0), 6);
        GameFixture.Set(game.Slot(1), 7);
        game.Tap(game.Slot(0));
        Assert.False(covered.IsFaceShowing);
        Assert.True(covered.IsHidden);
        game.Tap(game.Slot(1));
        Assert.True(covered.IsFaceShowing);
        Assert.False(covered.IsHidden);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_moon_slot_never_takes_the_bonus_and_converts_to_the_card_it_was_dealt_as(int seed)
    {
        // The seeds vary the random deal, so the rule is not checked on one lucky placement alone.
        using var game = new GameFixture(seed);
        // Every slot the bonus may land on is a covered moon slot.
        game.UseLayout(() => GameFixture.Board(MoonUnder(0), MoonUnder(1), MoonUnder(2), MoonUnder(3), GameFixture.SlotAt(4, 0, layer: 1)),
            level => { level.UseMoonCard = true; level.HasBonusCard = true; });
        game.Start();
        // Collected into a list before the conversion, so the same cards can be checked
        // afterwards.
        var moons = game.Level._tableau.Where(c => c.CardInfo.LayoutInfo!.IsMoonCard).ToList();
        Assert.All(moons, m => Assert.Equal(SuitType.MoonCard, m.CardInfo.Suit));
        // A moon card keeps the face name of the card it was dealt as, and that name is what the
        // conversion is checked against.
        Assert.All(moons, m => Assert.Contains(m.CardInfo.Face, GameFixture.Faces));

        game.Level.RemoveMoonCardsPowerup();

        foreach (var card in moons)
        {
            var (suit, value) = Deck.ParseFaceName(card.CardInfo.Face!);
            Assert.Equal(suit, card.CardInfo.Suit);
            Assert.Equal(value, card.CardInfo.Value);
            Assert.InRange(card.CardInfo.Value, 2, 14);
        }
    }

    private static Layout MoonUnder(int id)
    {
        // Slots 0 to 3 lie at x = -4, -2, 0 and 2, face down and hidden by slot 4.
        var slot = GameFixture.SlotAt(id, -4 + 2 * id, faceUp: false, hiddenBy: 4);
        slot.IsMoonCard = true;
        return slot;
    }
}
