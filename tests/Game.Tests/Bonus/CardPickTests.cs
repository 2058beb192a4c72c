/*
 * Checks the card pick mini game: when it is offered, what it pays and which phase an intent leads
 * to. A typical test creates a BonusFixture, builds a MiniGameManager on a seeded or scripted
 * random source, calls Open and sends intents through Handle. The phases run Intro, Picking,
 * Ended, Closed, and Skip leads from Intro straight to Closed. Coins land on the fixture's player,
 * and a Restart before reading the score shows that the payment was saved.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Cards;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because the player is reached through the static GameManager.
/// </summary>
[Collection("GameManager")]
public sealed class CardPickTests
{
    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(false, true, true, true, false)]
    public void The_card_pick_game_follows_only_a_win_with_all_three_goals(bool won, bool completion, bool time, bool streak, bool offered) =>
        Assert.Equal(offered, MiniGameManager.IsOffered(won, completion, time, streak));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_completion_reward_is_paid_and_saved_on_opening_also_when_the_player_skips(bool skip)
    {
        using var bonus = new BonusFixture(score: 100);
        var game = new MiniGameManager(new RandomSource(3));
        game.Open();
        if (skip) Assert.Equal(MiniGamePhase.Closed, game.Handle(MiniGameIntent.Skip).Phase);
        // When skip is false the game is still in its intro here, so Open itself must have stored
        // the reward, not a later Play or Close.
        bonus.Restart();
        Assert.Equal(100 + MiniGameManager.CompletionAmount, bonus.Player.Score);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Every_coin_card_pays_its_value_once_and_all_twelve_make_4000(int seed)
    {
        using var bonus = new BonusFixture(score: 0);
        var game = new MiniGameManager(new RandomSource(seed));
        game.Open();
        var cards = game.Handle(MiniGameIntent.Play).Cards;
        Assert.Equal((16, 4), (cards.Count, cards.Count(c => c.IsEnd)));
        foreach (var i in Enumerable.Range(0, cards.Count).Where(i => !cards[i].IsEnd))
        {
            // The second pick of the same card must add nothing; paying twice would make 8000 from
            // the twelve coin cards instead of 4000.
            game.Handle(MiniGameIntent.Pick(i));
            game.Handle(MiniGameIntent.Pick(i));
        }
        Assert.Equal(MiniGamePhase.Picking, game.State.Phase);
        Assert.Equal(2500 + 4000, game.State.LevelScore);
        bonus.Restart();
        Assert.Equal(2500 + 4000, bonus.Player.Score);
    }

    [Fact]
    public void Opening_again_while_a_showing_is_on_pays_nothing_more_and_the_next_showing_pays_again()
    {
        using var bonus = new BonusFixture(score: 0);
        var game = new MiniGameManager(new RandomSource(2));
        game.Open();
        game.Open();
        game.Handle(MiniGameIntent.Play);
        game.Open();
        Assert.Equal((MiniGamePhase.Picking, 2500), (game.State.Phase, bonus.Player.Score));
        var end = game.State.Cards.Select((c, i) => (c, i)).First(p => p.c.IsEnd).i;
        game.Handle(MiniGameIntent.Pick(end));
        game.Handle(MiniGameIntent.Close);
        // Closing ended the showing, so this Open pays again: 2500 + 2500 = 5000. Tuple items are
        // evaluated left to right, so the score is read after Open has paid.
        Assert.Equal((MiniGamePhase.Intro, 5000), (game.Open().Phase, bonus.Player.Score));
    }

    [Fact]
    public void An_end_card_stops_the_picking_reveals_the_grid_and_later_taps_pay_nothing()
    {
        using var bonus = new BonusFixture(score: 0);
        var game = new MiniGameManager(new RandomSource(5));
        game.Open();
        var cards = game.Handle(MiniGameIntent.Play).Cards;
        var end = Enumerable.Range(0, cards.Count).First(i => cards[i].IsEnd);
        var coin = Enumerable.Range(0, cards.Count).First(i => !cards[i].IsEnd);
        var state = game.Handle(MiniGameIntent.Pick(end));
        Assert.Equal(MiniGamePhase.Ended, state.Phase);
        Assert.All(state.Cards, c => Assert.True(c.FaceUp));
        game.Handle(MiniGameIntent.Pick(coin));
        Assert.Equal(2500, game.State.LevelScore);
        Assert.Equal(2500, bonus.Player.Score);
        Assert.Equal(MiniGamePhase.Closed, game.Handle(MiniGameIntent.Close).Phase);
    }

    [Theory]
    [InlineData(MiniGamePhase.Intro)]
    [InlineData(MiniGamePhase.Picking)]
    public void The_game_cannot_be_closed_before_an_end_card(MiniGamePhase phase)
    {
        using var bonus = new BonusFixture();
        var game = new MiniGameManager(new RandomSource(5));
        game.Open();
        if (phase == MiniGamePhase.Picking) game.Handle(MiniGameIntent.Play);
        Assert.Equal(phase, game.Handle(MiniGameIntent.Close).Phase);
    }

    /// <summary>
    /// The rows fit worlds of 32 levels: 31 / 32 = 0 and 64 / 32 = 2. Backgrounds repeat after
    /// three worlds, so level 200 gives 200 / 32 = 6 and 6 % 3 = 0. With three card backs, worlds
    /// from 3 on take the queued draw instead.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(31, 0, 0)]
    [InlineData(32, 1, 1)]
    [InlineData(64, 2, 2)]
    [InlineData(96, 2, 0)]
    [InlineData(200, 1, 0)]
    public void The_world_chooses_the_card_back_and_background_and_a_world_beyond_the_backs_draws_one(int level, int back, int background)
    {
        using var bonus = new BonusFixture();
        var random = new QueueRandom(back);
        var game = new MiniGameManager(random, cardBackCount: 3);
        Assert.Equal(back, game.CardBackIndex(level));
        Assert.Equal(background, MiniGameManager.BackgroundIndex(level));
    }

    [Fact]
    public void A_known_world_draws_no_random_card_back()
    {
        var random = new RecordingRandom();
        // Level 40 is in world 1, which has its own back. The theory above cannot show that
        // nothing is drawn, because its queued value equals the expected back.
        Assert.Equal(1, new MiniGameManager(random, 3).CardBackIndex(40));
        Assert.Empty(random.Draws);
    }
}
