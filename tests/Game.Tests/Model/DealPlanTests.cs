/*
 * Deals one ten-slot board through DealPlan.Board under many seeds and checks rules that must hold
 * for whatever cards come out, not a fixed result. Level describes the board, Deal turns it and a
 * seed into a DealtBoard, and the tests compare the cards with the slot flags or with a second
 * deal. The randomness comes from a RandomSource built from the seed, so a seed named in a failure
 * message can be dealt again to repeat it.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;
using static Ferrok.Game.Tests.Play.GameFixture;

namespace Ferrok.Game.Tests.Model;

/// <summary>What every deal must hold, over many seeds, on one board that has every special slot.</summary>
public class DealPlanTests
{
    /// <summary>
    /// Seeds 0 to 299 are dealt; the tests that need a rare outcome to turn up rely on this range
    /// being wide enough.
    /// </summary>
    private const int Seeds = 300;

    // Slots 0-3 lie face down under the face-up row 4-9; 2 and 8 are moon slots, 5, 6 and 9 bomb slots.
    private static LevelInfo Level(int chains = 2, int bombs = 2) => new()
    {
        LevelNumber = 1,
        Economy = ModelFixture.Economy,
        HasBonusCard = true,
        UseChain = chains > 0,
        NumberOfChains = chains,
        UseMoonCard = true,
        UseBombs = bombs > 0,
        NumberOfBombs = bombs,
        Layout = Board(
            SlotAt(0, -4, 2, false, 0, 4, 5),
            SlotAt(1, -2, 2, false, 0, 5, 6),
            Moon(SlotAt(2, 0, 2, false, 0, 6, 7)),
            SlotAt(3, 2, 2, false, 0, 7, 8),
            SlotAt(4, -5, 1),
            Bomb(SlotAt(5, -3, 1)),
            Bomb(SlotAt(6, -1, 1)),
            SlotAt(7, 1, 1),
            Moon(SlotAt(8, 3, 1)),
            Bomb(SlotAt(9, 5, 1))),
    };

    /// <summary>
    /// Marks the slot it is given and returns that same object, so the call can be nested inside
    /// the Board argument list.
    /// </summary>
    private static Layout Moon(Layout slot)
    {
        slot.IsMoonCard = true;
        return slot;
    }

    private static Layout Bomb(Layout slot)
    {
        slot.IsBombCard = true;
        return slot;
    }

    /// <summary>
    /// The level number goes in apart from the LevelInfo, whose own LevelNumber stays 1, so a test
    /// can change the level without changing the board.
    /// </summary>
    private static DealtBoard Deal(LevelInfo level, int seed, int currentLevel = 1) =>
        DealPlan.Board(new GameSetup(level, currentLevel, ModelFixture.Faces, 2), currentLevel, new RandomSource(seed));

    [Fact]
    public void Every_deal_keeps_the_special_cards_to_their_slots()
    {
        var level = Level();
        var slots = new TableauSlots(level.Layout!);
        for (var seed = 0; seed < Seeds; seed++)
        {
            var cards = Deal(level, seed).Cards;
            var tableau = cards.Where(c => c.Place == CardPlace.Tableau).ToList();
            // Tableau cards must come in slot order with one card for each slot, 0 to 9.
            Assert.Equal(Enumerable.Range(0, slots.Count), tableau.Select(c => c.Slot));

            var chained = tableau.Where(c => c.HasChain).ToList();
            Assert.InRange(chained.Count, 1, level.NumberOfChains);
            // On this layout that leaves slots 4, 5, 6, 7 and 9: 0-3 are face down and 8 is a moon
            // slot.
            Assert.All(chained, c => Assert.True(slots.FaceUp[c.Slot] && !slots.IsMoon[c.Slot], $"seed {seed}: chain on slot {c.Slot}"));

            var armed = tableau.Where(c => c.BombArmed).ToList();
            Assert.InRange(armed.Count, 1, level.NumberOfBombs);
            Assert.All(armed, c => Assert.True(slots.IsBomb[c.Slot], $"seed {seed}: bomb on slot {c.Slot}"));

            Assert.Equal(new[] { 2, 8 }, tableau.Where(c => c.Suit == SuitType.MoonCard).Select(c => c.Slot));
            var bonus = tableau.Where(c => c.Suit == SuitType.Bonus).ToList();
            Assert.True(bonus.Count <= 1, $"seed {seed}: {bonus.Count} bonus cards");
            Assert.All(bonus, c => Assert.InRange(c.Value, 50, 149));
            Assert.All(cards, c => Assert.InRange(c.Delay, DealPlan.FlightDelayMin, DealPlan.FlightDelayMax));
        }
    }

    [Fact]
    public void Over_many_deals_the_bonus_card_and_both_chain_counts_all_turn_up()
    {
        // The range checks above would also pass if each deal gave one chain and one bomb; these
        // need at least one seed that reaches two.
        var level = Level();
        var deals = Enumerable.Range(0, Seeds).Select(seed => Deal(level, seed).Cards).ToList();
        Assert.Contains(deals, d => d.Any(c => c.Suit == SuitType.Bonus));
        Assert.Contains(deals, d => !d.Any(c => c.Suit == SuitType.Bonus));
        Assert.Contains(deals, d => d.Count(c => c.HasChain) == 2);
        Assert.Contains(deals, d => d.Count(c => c.BombArmed) == 2);
    }

    [Theory]
    [InlineData(1, 52)]
    [InlineData(35, 51)]
    [InlineData(200, 47)]
    public void Each_face_is_dealt_once_and_higher_levels_leave_out_the_top_draw_cards(int currentLevel, int dealt)
    {
        var board = Deal(Level(), 3, currentLevel);
        // Order keeps all 52 faces even when fewer are dealt; Cards is its first part, so at level
        // 200 the last five faces stay out.
        Assert.Equal(Enumerable.Range(0, 52), board.Order.Order());
        Assert.Equal(dealt, board.Cards.Length);
        Assert.Equal(board.Order.Take(dealt), board.Cards.Select(c => c.Face));
        // Indices 0-9 fill the ten slots, index 10 opens the discard pile, and the rest are drawn
        // from: 41 cards at level 1, 36 at level 200.
        Assert.Equal(CardPlace.Discard, board.Cards[10].Place);
        Assert.All(board.Cards.Skip(11), c => Assert.Equal(CardPlace.Draw, c.Place));
    }

    [Fact]
    public void A_level_without_chains_or_bombs_keeps_the_layouts_chain_marks_and_arms_nothing()
    {
        var level = Level(chains: 0, bombs: 0);
        level.Layout!.Tableau[4].HasChain = true;
        // Level(chains: 0) turned chains off, so they are turned on again with a count of 0; the
        // mark on slot 4 must then survive and no other be added.
        level.UseChain = true;
        var cards = Deal(level, 5).Cards;
        Assert.Equal(new[] { 4 }, cards.Where(c => c.HasChain).Select(c => c.Slot));
        Assert.DoesNotContain(cards, c => c.BombArmed);
    }

    [Fact]
    public void The_same_seed_deals_the_same_board()
    {
        Assert.Equal(Deal(Level(), 9).Cards, Deal(Level(), 9).Cards);
        Assert.NotEqual(Deal(Level(), 9).Cards, Deal(Level(), 10).Cards);
    }
}
