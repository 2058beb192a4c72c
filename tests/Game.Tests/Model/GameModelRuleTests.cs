/*
 * Plays short scripted games on GameModel and checks the rules for plays, chains, streaks, undos,
 * moon cards, solo cards, bombs, scores and the printed position. A test builds a small layout
 * with ModelFixture, which deals it, then overwrites the ranks that matter so that the seed does
 * not decide the outcome. Moves go through Apply or Play, each one second after the last, and are
 * judged by their return value, the model's state and its events. Events cover only the latest
 * call, so they must be read before the next move.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;
using static Ferrok.Game.Tests.Play.GameFixture;
using static Ferrok.Game.Tests.Model.ModelFixture;

namespace Ferrok.Game.Tests.Model;

public class GameModelRuleTests
{
    /// <summary>
    /// Ranks run from 2 to 14 and close into a ring, so 14 touches both 13 and 2, while 2 and 13
    /// are two steps apart and do not match.
    /// </summary>
    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(5, 4, true)]
    [InlineData(14, 2, true)]
    [InlineData(2, 14, true)]
    [InlineData(13, 14, true)]
    [InlineData(5, 7, false)]
    [InlineData(5, 5, false)]
    [InlineData(2, 13, false)]
    public void A_play_is_one_rank_either_way_round_the_ring_else_the_card_is_punched(int current, int played, bool taken)
    {
        var f = new ModelFixture(Row(3));
        f.SetCurrent(current);
        var card = f.Slot(1);
        Rank(card, played);

        Assert.Equal(taken, f.Play(card));

        Assert.Equal(taken ? GameEventKind.Played : GameEventKind.Punched, f.Kinds().Last(k => k is GameEventKind.Played or GameEventKind.Punched));
        Assert.Equal(taken ? card : f.Model.Current, f.Model.Current);
        Assert.Equal(taken ? 2 : 3, f.Model.Tableau.Count);
    }

    [Fact]
    public void Any_card_plays_on_a_wild_card_and_the_streak_goes_on()
    {
        var f = new ModelFixture(Row(3), player: new ModelPlayer { Score = 10_000, CurrentLevel = 5, WildCards = 2 });
        f.SetCurrent(5);
        Rank(f.Slot(0), 6);
        // An 11 does not fit on the 6 played before it, so only the wild card in between can let
        // it through.
        Rank(f.Slot(1), 11);
        f.Play(f.Slot(0));

        Assert.True(f.Apply(GameMove.Wild));
        Assert.True(f.Play(f.Slot(1)));

        // The two tableau plays count; the wild card neither adds to the streak nor resets it.
        Assert.Equal(2, f.Model.Streak);
        Assert.Equal(6, f.Player.WildCards);
    }

    [Fact]
    public void A_covered_card_lies_face_down_and_turns_up_when_its_last_cover_leaves()
    {
        var f = new ModelFixture(Board(SlotAt(0, 0, faceUp: false, hiddenBy: [1, 2]), SlotAt(1, -1, layer: 1), SlotAt(2, 1, layer: 1)));
        var covered = f.Slot(0);
        f.SetCurrent(5);
        Rank(f.Slot(1), 6);
        Rank(f.Slot(2), 7);
        // The 6 would fit on the current 5, so the refusal below can come only from the cover. The
        // covers then go as 6 on 5 and 7 on 6, and the card turns only after the second.
        Rank(covered, 6);

        Assert.False(f.Play(covered));
        f.Play(f.Slot(1));
        Assert.False(covered.FaceUp);
        f.Play(f.Slot(2));

        Assert.True(covered.IsOpen);
        Assert.Contains(f.Model.Events, e => e.Kind == GameEventKind.Turned && e.Card == covered.Id && e.Amount == 1);
    }

    [Fact]
    public void The_first_play_on_a_chained_card_breaks_the_chain_and_costs_the_discard_card_the_next_one_plays_it()
    {
        var f = new ModelFixture(Row(2), l => (l.UseChain, l.NumberOfChains) = (true, 1));
        var chained = f.Model.Tableau.Single(c => c.HasChain);
        f.SetCurrent(5);
        // The rank fits, so the false result is due to the chain alone. The card stays on the
        // tableau for a later play.
        Rank(chained, 6);
        var discard = f.Model.Current!;

        Assert.False(f.Play(chained));
        Assert.Equal([GameEventKind.ChainBroken, GameEventKind.DiscardLost], f.Kinds());
        Assert.Equal(CardPlace.Gone, discard.Place);
        // The deal put one card on the discard pile, so losing it leaves no current card until a
        // draw supplies one. Breaking the chain does not start the timer either.
        Assert.Null(f.Model.Current);
        Assert.Null(f.Model.TimerStart);

        f.Apply(GameMove.Draw);
        Rank(f.Model.Current!, 7);
        Assert.True(f.Play(chained));
    }

    /// <summary>
    /// The fifth play books 20 and then its own 10, the tenth 30 and then 10. Twelve slots keep the
    /// longest run from clearing the board, which would book win rewards as well.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 10, 10, 10, 10 })]
    [InlineData(5, new[] { 10, 10, 10, 10, 20, 10 })]
    [InlineData(10, new[] { 10, 10, 10, 10, 20, 10, 10, 10, 10, 10, 30, 10 })]
    public void Streak_milestones_pay_a_bonus_before_the_card_and_a_draw_ends_the_streak(int run, int[] lines)
    {
        var f = new ModelFixture(Row(12));
        f.SetCurrent(2);
        var booked = new List<int>();
        for (var i = 0; i < run; i++)
        {
            var card = f.Slot(i);
            // Ranks swap between 3 and 2, so each card fits on the one before it for as long as
            // the run lasts.
            Rank(card, f.Model.Current!.Value == 2 ? 3 : 2);
            f.Play(card);
            booked.AddRange(f.Booked().Select(b => b.Item2));
        }

        Assert.Equal(lines, booked);
        Assert.Equal(run, f.Model.Streak);
        f.Apply(GameMove.Draw);
        Assert.Equal(0, f.Model.Streak);
    }

    [Fact]
    public void An_undo_costs_more_each_time_and_a_refused_one_still_counts()
    {
        // Starting the game takes 100 of the 250 coins. The undos cost 50 and 100 and leave 0, so
        // the third, at 150, is refused, yet it raises the count to 3 and the next price to 200.
        var f = new ModelFixture(Row(3), player: new ModelPlayer { Score = 250, CurrentLevel = 1 });
        f.Apply(GameMove.Draw);
        f.Apply(GameMove.Draw);

        Assert.True(f.Apply(GameMove.Undo));
        Assert.Equal([(ScoreType.Undo, -50)], f.Booked());
        Assert.True(f.Apply(GameMove.Undo));
        Assert.Equal([(ScoreType.Undo, -100)], f.Booked());
        Assert.False(f.Apply(GameMove.Undo));
        Assert.Contains(GameEventKind.NotEnoughCoins, f.Kinds());

        Assert.Equal(3, f.Model.UndoCount);
        Assert.Equal(-200, f.Model.NextUndoPrice);
        Assert.Equal(250 - 100 - 150, f.Player.Score);
    }

    [Fact]
    public void An_undone_tableau_card_goes_back_to_its_slot_and_covers_again()
    {
        var f = new ModelFixture(Board(SlotAt(0, 0, faceUp: false, hiddenBy: [1]), SlotAt(1, 0, layer: 1)));
        f.SetCurrent(5);
        Rank(f.Slot(1), 6);
        f.Play(f.Slot(1));
        Assert.True(f.Slot(0).FaceUp);

        Assert.True(f.Apply(GameMove.Undo));

        Assert.Equal(2, f.Model.Tableau.Count);
        Assert.False(f.Slot(0).FaceUp);
        Assert.Equal(5, f.Model.Current!.Value);
    }

    [Fact]
    public void Two_face_up_moon_cards_leave_at_one_tap_and_cut_the_discard_pile()
    {
        var slots = Enumerable.Range(0, 3).Select(i => SlotAt(i, i)).ToArray();
        slots[0].IsMoonCard = slots[1].IsMoonCard = true;
        var f = new ModelFixture(Board(slots), l => l.UseMoonCard = true);
        // The draw makes the discard pile two cards deep, so the cut down to one can be seen. No
        // ranks are set, because a moon card does not need to match.
        f.Apply(GameMove.Draw);

        Assert.True(f.Play(f.Slot(0)));

        Assert.Single(f.Model.Tableau);
        Assert.Equal(1, f.Model.DiscardCount);
        Assert.Equal(2, f.Kinds().Count(k => k == GameEventKind.FlewOff));
    }

    [Fact]
    public void A_solo_card_with_fewer_than_seven_cards_clears_the_board_wins_and_pays_no_plays()
    {
        var f = new ModelFixture(Row(4), player: new ModelPlayer { Score = 10_000, CurrentLevel = 10 });

        Assert.True(f.Apply(GameMove.Solo));

        Assert.True(f.Model.HasWon);
        // One Apply works out the whole run, so the win is already there although the picks carry
        // times up to 4.6 seconds after the move.
        Assert.False(f.Model.IsSoloRunning);
        Assert.Equal(4, f.Kinds().Count(k => k == GameEventKind.SoloPicked));
        Assert.DoesNotContain(f.Booked(), b => b.Item1 == ScoreType.CardMatch);
        Assert.Equal(0, f.Player.RemoveCards);
        var picks = f.Model.Events.Where(e => e.Kind == GameEventKind.SoloPicked).Select(e => e.Time - f.Time).ToList();
        Assert.Equal([0.1, 1.6, 3.1, 4.6], picks.Select(p => Math.Round(p, 6)));
    }

    [Fact]
    public void A_shown_bomb_explodes_thirty_seconds_later_and_loses_the_game_unless_its_card_is_played()
    {
        var slots = new[] { SlotAt(0, 0, faceUp: false, hiddenBy: [1]), SlotAt(1, 0, layer: 1), SlotAt(2, 2) };
        slots[0].IsBombCard = true;
        var f = new ModelFixture(Board(slots), l => (l.UseBombs, l.NumberOfBombs) = (true, 1));
        f.SetCurrent(5);
        Rank(f.Slot(1), 6);
        f.Play(f.Slot(1));
        var bomb = f.Slot(0);
        Assert.True(bomb.BombVisible);
        // The play is made at time 5, so the deadline is 35.4. The game still runs at 35.39 and is
        // lost at exactly 35.4.
        Assert.Equal(f.Time + 30.4, bomb.BombDeadline, 6);

        f.Model.Advance(bomb.BombDeadline - 0.01);
        Assert.False(f.Model.IsOver);
        f.Model.Advance(bomb.BombDeadline);

        Assert.True(f.Model.GameEnded);
        Assert.Equal(LossReason.AmpOverload, f.Model.LossReason);
        Assert.False(f.Apply(GameMove.Draw));
    }

    [Fact]
    public void Double_score_doubles_winnings_but_not_costs()
    {
        var f = new ModelFixture(Row(2));
        f.Apply(GameMove.Use(PowerUpTypes.DoubleScore));
        // The cost is booked in full at 5000, and the later undo at its usual 50; only the card's
        // 10 becomes 20.
        Assert.Equal([(ScoreType.GameExpense, -5000)], f.Booked());
        f.SetCurrent(5);
        Rank(f.Slot(0), 6);

        f.Play(f.Slot(0));

        Assert.Equal([(ScoreType.CardMatch, 20)], f.Booked());
        f.Apply(GameMove.Draw);
        f.Apply(GameMove.Draw);
        Assert.True(f.Apply(GameMove.Undo));
        Assert.Equal([(ScoreType.Undo, -50)], f.Booked());
    }

    [Fact]
    public void A_win_pays_completion_time_left_and_unplayed_cards_once()
    {
        var f = new ModelFixture(Row(1));
        f.SetCurrent(5);
        Rank(f.Slot(0), 6);
        f.Apply(GameMove.Draw);
        // The draw put a new card on the discard pile, so the rank has to be set again.
        f.SetCurrent(5);
        f.Time += 10;

        f.Play(f.Slot(0));

        var drawLeft = f.Model.DrawCardsLeft;
        // The timer starts with the draw at time 5 and the play comes at 16, so 11 seconds are
        // used and 79 pay 5 each. The draw pile holds 49 of 52 cards, after one on the tableau,
        // one opening the discard pile and one drawn, and pays 980.
        Assert.Equal([(ScoreType.CardMatch, 10), (ScoreType.CompletionReward, 1000), (ScoreType.TimeGoalBonus, (90 - 11) * 5), (ScoreType.UnplayedCard, drawLeft * 20)], f.Booked());
        Assert.True(f.Model.HasWon && f.Model.GameEnded);
        Assert.Equal(10_000 - 100 + 10 + 1000 + 79 * 5 + drawLeft * 20, f.Player.Score);
    }

    [Fact]
    public void A_position_prints_each_card_the_current_card_the_draw_pile_and_the_streak()
    {
        var slots = new[] { SlotAt(0, 0, faceUp: false, hiddenBy: [1]), SlotAt(1, 0, layer: 1), SlotAt(2, 2) };
        slots[0].IsBombCard = true;
        var f = new ModelFixture(Board(slots), l => (l.UseBombs, l.NumberOfBombs) = (true, 1));
        f.SetCurrent(5);
        Rank(f.Slot(0), 12, SuitType.Clubs);
        Rank(f.Slot(1), 6, SuitType.Hearts);
        Rank(f.Slot(2), 14, SuitType.Diamonds);
        // 48 is 52 less three tableau cards and one discard. After the play, slot 1 has no line
        // and the uncovered bomb shows its seconds left.
        Assert.Equal("0: QC down covered\n1: 6H up\n2: AD up\ncurrent 5H\ndraw 48, streak 0", Lines(PositionText.Of(f.Model)));

        f.Play(f.Slot(1));

        Assert.Equal("0: QC up bomb 30.4\n2: AD up\ncurrent 6H\ndraw 48, streak 1", Lines(PositionText.Of(f.Model)));
    }

    /// <summary>
    /// The expected strings use bare line feeds, so Windows line ends are folded to match on any
    /// platform.
    /// </summary>
    private static string Lines(string text) => text.Replace("\r\n", "\n");
}
