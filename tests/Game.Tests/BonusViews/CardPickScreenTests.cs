/*
 * Plays the card-pick game through its screen, starting from a level that BonusGameFixture has
 * finished and left by the menu button. Buttons and cards are pressed on the view, and the host is
 * run between presses so that timed steps can pass. The view tells what is shown, while the
 * MiniGameManager behind it gives the phase, the card values and the level score. The player's
 * balance is compared before and after each step to see what was paid.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.BonusViews;

[Collection("GameManager")]
public sealed class CardPickScreenTests
{
    /// <summary>
    /// The view has its logic once the screen is built, so this is called after Built has been
    /// found to be set.
    /// </summary>
    private static MiniGameManager Logic(CardPickView view) => (MiniGameManager)view.Logic!;

    /// <summary>
    /// Finds a face-down card of the wanted kind by using one index for both the logic's cards and
    /// the view's. Cards already turned are passed over, so a later call gives a different card,
    /// and First throws if none is left.
    /// </summary>
    private static int FirstCard(CardPickView view, bool end) =>
        Enumerable.Range(0, view.Cards.Length).First(i => Logic(view).State.Cards[i].IsEnd == end && !view.Cards[i].IsFaceShowing);

    [Fact]
    public void A_win_with_all_three_goals_shows_the_card_pick_game_and_each_pick_pays_once()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: true, goals: true);
        var view = game.Menu.CardPickGame!.Built;
        Assert.NotNull(view);
        Assert.True(view!.IsShowing);
        Assert.Equal(MiniGamePhase.Intro, Logic(view).State.Phase);
        // Read while the intro shows, when the completion reward is already in the balance. What
        // is added from here on comes from the cards.
        var afterReward = game.Player.Score;
        // The intro tells what is paid and what the cards can still add, never the paid reward as the prize to come.
        var cards = Logic(view).State.Cards.Where(c => !c.IsEnd).Sum(c => c.Value);
        Assert.Equal($"Encore! {AmountText.Of(MiniGameManager.CompletionAmount)} coins are already yours. Find the cards and win up to {AmountText.Of(cards)} more.", view.IntroText!.Text);

        game.Press(view.Intro!.FindDeep("PlayButton"));
        game.Host.RunFor(4.5);
        var coin = FirstCard(view, end: false);
        var value = Logic(view).State.Cards[coin].Value;
        // The same card is pressed twice on purpose: the balance may rise by its value once.
        game.Press(view.Cards[coin].Object);
        game.Press(view.Cards[coin].Object);
        Assert.Equal(afterReward + value, game.Player.Score);
        Assert.True(view.Cards[coin].IsFaceShowing);

        // Turning an end card finishes the game, so the coin card tapped after it must add
        // nothing.
        game.Press(view.Cards[FirstCard(view, end: true)].Object);
        var other = FirstCard(view, end: false);
        game.Host.Tap(view.Cards[other].Object);
        Assert.Equal(afterReward + value, game.Player.Score);
        Assert.Equal(MiniGamePhase.Ended, Logic(view).State.Phase);
    }

    [Fact]
    public void The_game_cannot_be_closed_before_its_summary_and_its_button_then_returns_to_the_map()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: true, goals: true);
        var view = game.Menu.CardPickGame!.Built!;
        game.Press(view.Intro!.FindDeep("PlayButton"));
        game.Host.RunFor(4.5);
        game.Press(view.Cards[FirstCard(view, end: true)].Object);
        game.Host.RunFor(1);
        // Both ways out, the direct call and the Escape key, are tried after the last pick but
        // before the summary, and neither may hide the screen.
        view.Close();
        view.OnKey(Key.Escape);
        game.Host.RunFor(1);
        Assert.True(view.IsShowing);
        Assert.False(view.Summary!.ActiveSelf);

        // The summary comes after the delay and the count-up, so the host runs through both before
        // the Continue button is looked for.
        game.Host.RunFor(CardPickView.CountUpDelay + CardPickView.CountUpSeconds);
        Assert.True(view.Summary.ActiveSelf);
        Assert.Equal(AmountText.Of(Logic(view).State.LevelScore), view.RewardText!.Text);
        game.Press(view.Summary.FindDeep("ContinueButton"));
        game.Host.RunFor(1);
        Assert.False(view.Object.ActiveSelf);
        Assert.True(BonusGameFixture.MapShown(game));
    }

    [Fact]
    public void Skipping_keeps_the_completion_reward_and_returns_to_the_map()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: true, goals: true);
        var view = game.Menu.CardPickGame!.Built!;
        // This balance already holds the completion reward, so an unchanged score after Skip means
        // the reward was neither taken back nor paid twice.
        var score = game.Player.Score;
        game.Press(view.Intro!.FindDeep("SkipButton"));
        game.Host.RunFor(1);
        Assert.False(view.Object.ActiveSelf);
        Assert.Equal(score, game.Player.Score);
        Assert.True(BonusGameFixture.MapShown(game));
    }

    [Fact]
    public void A_second_showing_pays_the_reward_again_and_deals_every_card_face_down()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: true, goals: true);
        var view = game.Menu.CardPickGame!.Built!;
        game.Press(view.Intro!.FindDeep("PlayButton"));
        game.Host.RunFor(4.5);
        game.Press(view.Cards[FirstCard(view, end: true)].Object);
        game.Host.RunFor(CardPickView.CountUpDelay + CardPickView.CountUpSeconds);
        game.Press(view.Summary!.FindDeep("ContinueButton"));
        game.Host.RunFor(1);
        var score = game.Player.Score;

        // The same built view is shown a second time, so whatever the first round left behind,
        // such as the open summary and the turned end card, has to be cleared by the new showing.
        game.Menu.ShowMiniGame();
        game.Host.RunFor(1);
        Assert.Equal(score + MiniGameManager.CompletionAmount, game.Player.Score);
        Assert.False(view.Summary.ActiveSelf);
        game.Press(view.Intro.FindDeep("PlayButton"));
        game.Host.RunFor(4.5);
        // Face state, rotation and position are checked separately, because a card could count as
        // face down and still be turned or out of its place.
        Assert.All(view.Cards, c => Assert.False(c.IsFaceShowing));
        Assert.All(view.Cards, c => Assert.Equal(0, c.Object.LocalEuler.Y, 1));
        Assert.All(view.Cards, c => Assert.Equal(c.LastPosition, c.Object.LocalPosition));
    }

    /// <summary>
    /// Neither condition is enough alone: the first row wins without the goals, the second meets
    /// the goals but loses.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_plain_win_or_a_loss_goes_back_to_the_map_without_the_card_pick_game(bool won, bool goals)
    {
        using var game = BonusGameFixture.PlayAndLeave(won, goals);
        // Built is still null, so the screen was never created, which says more than that it is
        // hidden.
        Assert.Null(game.Menu.CardPickGame!.Built);
        Assert.True(BonusGameFixture.MapShown(game));
    }
}
