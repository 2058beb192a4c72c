/*
 * Checks what power-ups do to the board, the score and the timer once they are applied, mostly by
 * calling ApplyPowerUp on the manager and so passing by the dialog. The price is taken at the
 * call, while several effects on cards wait 0.75 seconds; those tests run the fixture's time to
 * just before and just after that moment. Cards have to be added, and covered or chained, before
 * the call. Cover is given by id: hiddenBy names the card lying on top.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;
using P = Ferrok.Solitaire.PowerUpTypes;

namespace Ferrok.Game.Tests.PowerUps;

[Collection("GameManager")]
public sealed class PowerUpEffectTests
{
    /// <summary>
    /// 0.70 seconds, short of the delay by 0.05; the run of 0.1 that follows it ends at 0.80, past
    /// the delay.
    /// </summary>
    private const double JustBefore = 0.75 - 0.05;

    [Fact]
    public void Applying_charges_the_price_shows_the_banner_plays_and_saves()
    {
        using var game = new PowerUpFixture(score: 10_000);

        game.Manager.ApplyPowerUp(P.RemoveBombs, "Icon_Test");
        game.Step();

        Assert.Equal(5000, game.Player.Score);
        var banner = game.Banner("Remove Overloading Amplifiers");
        Assert.True(banner.ActiveSelf);
        Assert.Equal("Icon_Test", banner.Find(InfoBanner.IconName)!.Picture);
        Assert.Equal(PowerUpFixture.SelectedClip, game.Audio.Played.Last());
        Assert.Equal(5000, game.SavedPlayer()!.Score);
        Assert.Contains("PowerupRemoveOverloadingAmps", game.AnalyticsEvents());

        game.RunFor(3);
        Assert.False(Scene.Exists(banner));
    }

    [Fact]
    public void Applying_what_the_balance_cannot_pay_does_nothing()
    {
        // One coin short of the 5,000 price. ApplyPowerUp has to refuse by itself, as no dialog
        // stands in front of it here.
        using var game = new PowerUpFixture(score: 4999);

        game.Manager.ApplyPowerUp(P.DoubleScore, null);

        Assert.Equal(4999, game.Player.Score);
        Assert.False(game.Manager.doubleScore);
        Assert.DoesNotContain(game.View.Screen.Children, c => c.Name == "Banner");
    }

    [Fact]
    public void Flip_all_turns_covered_cards_up_for_good()
    {
        using var game = new PowerUpFixture();
        var top = game.AddCard(SuitType.Clubs, 9, id: 0, faceUp: true);
        var covered = game.AddCard(SuitType.Hearts, 5, id: 1, faceUp: false, hiddenBy: 0);
        game.Manager.UpdateTableau();
        game.Step();

        game.Manager.ApplyPowerUp(P.FlipAllCards, null);
        game.RunFor(JustBefore);
        Assert.False(covered.IsFaceShowing);
        game.RunFor(0.1);

        Assert.True(covered.IsFaceShowing);
        // A second tableau update must not turn the card face down again although it is still
        // covered: IsHidden stays true, so cover and face are separate states.
        game.Manager.UpdateTableau();
        Assert.True(covered.IsFaceShowing);
        Assert.True(covered.IsHidden);
        Assert.True(top.IsFaceShowing);
    }

    [Fact]
    public void Flip_all_takes_the_solo_cards_off_the_board_but_not_out_of_stock()
    {
        using var game = new PowerUpFixture();
        game.Player.RemoveCards = 2;
        var solo = game.AddSoloCard();

        game.Manager.ApplyPowerUp(P.FlipAllCards, null);
        // One step is enough: the solo card goes without the 0.75 second wait that the flip itself
        // has.
        game.Step();

        Assert.False(Component.Exists(solo));
        Assert.Equal(2, game.Player.RemoveCards);
    }

    [Fact]
    public void Double_score_doubles_later_payouts_but_not_costs()
    {
        using var game = new PowerUpFixture(score: 20_000);
        Assert.Equal(10, game.Manager.AddScore(ScoreType.CardMatch, 10));

        game.Manager.ApplyPowerUp(P.DoubleScore, null);

        Assert.Equal(20, game.Manager.AddScore(ScoreType.CardMatch, 10));
        // 10 before the power-up and 20 after it make 30: earlier winnings are not doubled
        // afterwards, and the price paid is not booked here.
        Assert.Equal(30, game.Manager._levelScore);
        Assert.Equal(-100, game.Manager.AddScore(ScoreType.Undo, -100));
        // 20,000 less 5,000 for the power-up and 100 for the undo is 14,900. The 30 coins won are
        // in the level score and not in the balance.
        Assert.Equal(20_000 - 5000 - 100, game.Player.Score);
    }

    [Fact]
    public void Remove_chains_breaks_only_the_visible_chains_after_their_own_delay()
    {
        using var game = new PowerUpFixture();
        var visible = game.AddCard(SuitType.Spades, 4, id: 0, faceUp: true);
        var hidden = game.AddCard(SuitType.Spades, 6, id: 1, faceUp: false);
        var visibleChain = game.AddChain(visible);
        var hiddenChain = game.AddChain(hidden);
        game.Step();

        game.Manager.ApplyPowerUp(P.RemoveChains, null);
        Assert.True(game.Manager.removeAllChains);
        // Chains wait a second longer than the 0.75, so they start to break at 1.75. The samples
        // fall at 1.70 (still full size), 2.10 (growing) and 2.70 (gone).
        game.RunFor(0.75 + 1.0 - 0.05);
        Assert.Equal(Vector3.One, visibleChain.LocalScale);
        game.RunFor(0.4);
        Assert.True(visibleChain.LocalScale.X > 1f);
        game.RunFor(0.6);

        Assert.False(Scene.Exists(visibleChain));
        Assert.False(visible.HasChain);
        Assert.True(Scene.Exists(hiddenChain));
        Assert.True(hidden.HasChain);
    }

    [Fact]
    public void Remove_reds_sends_the_visible_reds_away_half_a_second_apart()
    {
        using var game = new PowerUpFixture();
        var reds = new[]
        {
            game.AddCard(SuitType.Hearts, 2, id: 0, faceUp: true),
            game.AddCard(SuitType.Diamonds, 3, id: 1, faceUp: true),
            game.AddCard(SuitType.Hearts, 4, id: 2, faceUp: true),
            game.AddCard(SuitType.Diamonds, 5, id: 3, faceUp: true),
        };
        var black = game.AddCard(SuitType.Spades, 6, id: 4, faceUp: true);
        var chainedRed = game.AddCard(SuitType.Hearts, 7, id: 5, faceUp: true);
        game.AddChain(chainedRed);
        // Lies under id 3, the last red to leave, and is face down, so it is not taken itself but
        // turns up afterwards.
        var coveredRed = game.AddCard(SuitType.Diamonds, 8, id: 6, faceUp: false, hiddenBy: 3);
        game.Step();
        var start = reds.Select(c => c.Object.Position).ToArray();
        bool OnItsWay(int k) => game.Scene.Tweens.IsTweening(reds[k].Object) || reds[k].Object.Position != start[k];

        game.Manager.ApplyPowerUp(P.RemoveReds, null);
        game.RunFor(0.75 + 0.02);
        // All four reds have left the tableau together by now; only their flights are spread out.
        Assert.Equal(new[] { black, chainedRed, coveredRed }, game.Manager._tableau);

        // Starts at 0.77 seconds and moves on by 0.5 per card, so card i is checked 0.02 after its
        // own start, while the later ones must still be in place.
        for (var i = 0; i < reds.Length; i++)
        {
            if (i > 0) game.RunFor(0.5);
            Assert.True(OnItsWay(i), $"card {i} is on its way at {i * 0.5} s");
            for (var j = i + 1; j < reds.Length; j++)
                Assert.False(OnItsWay(j), $"card {j} still waits at {i * 0.5} s");
        }

        // The covered red was covered by a sent-away card; it turns up when the tableau is updated at 2.75 s.
        game.RunFor(2.75 - 1.5 - 0.1);
        // Counted from the removal at 0.75, this is 2.67 seconds and the next check is 2.82, on
        // either side of the update at 2.75.
        Assert.False(coveredRed.IsFaceShowing);
        game.RunFor(0.15);
        Assert.True(coveredRed.IsFaceShowing);
        // Cards taken by a power-up are not matches: they pay nothing and do not count as cleared.
        Assert.Equal(0, game.Manager._levelScore);
        Assert.Empty(game.Manager._tableauCardsCleared);
    }

    [Theory]
    [InlineData(P.RemoveReds, SuitType.Clubs, SuitType.Spades)]
    [InlineData(P.RemoveBlacks, SuitType.Hearts, SuitType.Diamonds)]
    public void A_colour_removal_leaves_the_other_colour(P powerUp, SuitType kept1, SuitType kept2)
    {
        using var game = new PowerUpFixture();
        var keep = new[] { game.AddCard(kept1, 2, id: 0, faceUp: true), game.AddCard(kept2, 3, id: 1, faceUp: true) };
        var gone = powerUp == P.RemoveReds ? SuitType.Hearts : SuitType.Clubs;
        game.AddCard(gone, 4, id: 2, faceUp: true);

        game.Manager.ApplyPowerUp(powerUp, null);
        game.RunFor(1);

        Assert.Equal(keep, game.Manager._tableau);
    }

    [Fact]
    public void Remove_moon_takes_the_visible_moon_cards_and_is_then_spent()
    {
        using var game = new PowerUpFixture();
        game.AddCard(SuitType.Clubs, 9, id: 0, faceUp: true);
        game.AddCard(SuitType.MoonCard, 5, id: 1, faceUp: true);
        game.Manager.ChangeBoard(b => b.HasMoonCard = true);

        game.Manager.ApplyPowerUp(P.RemoveMoon, null);
        game.RunFor(JustBefore);
        Assert.Equal(2, game.Manager._tableau.Count);
        game.RunFor(0.1);

        Assert.Single(game.Manager._tableau);
        Assert.True(game.Manager.IsPowerUpInUse(P.RemoveMoon));
    }

    /// <summary>
    /// The goal is 90 seconds before the call and 150 after it: with 80 gone, 70 are left and show
    /// as 1:10; with none gone, 2:30.
    /// </summary>
    [Theory]
    [InlineData(80, "1:10")]
    [InlineData(0, "2:30")]
    public void Add_time_raises_the_goal_by_a_minute(int elapsed, string shown)
    {
        using var game = new PowerUpFixture();
        game.Manager.StartClockAt(game.Clock.Now.AddSeconds(-elapsed));

        game.Manager.ApplyPowerUp(P.AddTime, null);
        game.RunFor(0.75);

        Assert.Equal(150, game.Manager._levelTimeGoal);
        Assert.Equal(shown, game.View.TimeText.Text);
    }

    [Fact]
    public void Add_time_before_the_clock_runs_shows_the_whole_new_goal()
    {
        using var game = new PowerUpFixture();

        // Called directly, so there is neither a charge nor the delay, and the text must be right
        // without a step.
        game.Manager.AddTimePowerUp();

        Assert.Equal("2:30", game.View.TimeText.Text);
    }

    [Fact]
    public void Add_time_after_the_goal_has_passed_leaves_the_clock_at_zero()
    {
        using var game = new PowerUpFixture();
        // 200 seconds is past the old goal of 90 and the new one of 150, so the goal grows but no
        // time comes back.
        game.Manager.StartClockAt(game.Clock.Now.AddSeconds(-200));
        game.View.TimeText.Text = "0:00";

        game.Manager.AddTimePowerUp();

        Assert.Equal(150, game.Manager._levelTimeGoal);
        Assert.Equal("0:00", game.View.TimeText.Text);
    }

    [Fact]
    public void Add_time_with_ten_seconds_left_stops_the_time_warning()
    {
        using var game = new PowerUpFixture();
        game.StartPlaying();
        game.Manager.StartClockAt(game.Clock.Now.AddSeconds(-80));
        // The step lets the timer see 10 seconds left, which turns the warning on; it must be on
        // before the power-up can end it.
        game.Step();
        Assert.True(game.Manager.isTimeFlashing);
        Assert.Equal("0:10", game.View.TimeText.Text);

        game.Manager.AddTimePowerUp();
        Assert.Equal("1:10", game.View.TimeText.Text);
        // The text is right already within the call; the warning must have stopped after this
        // step, and the step must leave the text as it is.
        game.Step();

        Assert.False(game.Manager.isTimeFlashing);
        Assert.Equal("1:10", game.View.TimeText.Text);
    }

    [Fact]
    public void Remove_bombs_hides_visible_countdowns_and_the_bomb_stays_armed()
    {
        using var game = new PowerUpFixture();
        var shown = game.AddCard(SuitType.Clubs, 9, id: 0, faceUp: true);
        var covered = game.AddCard(SuitType.Clubs, 10, id: 1, faceUp: false);
        game.Manager.ShowBombByHand(shown);
        game.Manager.ArmBombByHand(covered);
        game.RunFor(0.5);
        Assert.True(shown.IsBombVisible);

        game.Manager.ApplyPowerUp(P.RemoveBombs, null);
        game.RunFor(JustBefore);
        Assert.True(shown.IsBombVisible);
        game.RunFor(0.1);

        Assert.False(shown.IsBombVisible);
        var model = game.Manager.Model!;
        Assert.True(model.Cards[game.Manager._board!.IdOf(shown)].BombArmed);
        Assert.True(model.Cards[game.Manager._board!.IdOf(covered)].BombArmed);
        // A bomb that is still armed must not go off, nor end the game, once its countdown has
        // been taken away.
        game.RunFor(31);
        Assert.False(shown.HasBombExploded);
        Assert.False(game.Manager._gameEnded);
    }
}
