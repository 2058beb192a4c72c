/*
 * Checks what a press on a power-up button leads to: the buy dialog, the insufficient-funds panel,
 * or a shake of the button with nothing opened. The tests press through PowerUpFixture, read the
 * texts and flags that result, then click the buy or close button and compare the player's balance
 * and stock. A press has to come before a click on the buy button, because the press decides what
 * that click may do. GameManager.IsDialogEnabled is checked beside the panel's own state, so the
 * two must change together.
 */
using Ferrok.Solitaire;
using P = Ferrok.Solitaire.PowerUpTypes;

namespace Ferrok.Game.Tests.PowerUps;

[Collection("GameManager")]
public sealed class PowerUpDialogTests
{
    [Theory]
    [InlineData(P.FlipAllCards, 2500, "2,500", "Flip all cards face up")]
    [InlineData(P.DoubleScore, 5000, "5,000", "2x Coins")]
    [InlineData(P.RemoveChains, 5000, "5,000", "Remove all Chains")]
    [InlineData(P.RemoveReds, 3500, "3,500", "Remove all visible red cards")]
    [InlineData(P.RemoveBlacks, 3500, "3,500", "Remove all visible black cards")]
    [InlineData(P.RemoveMoon, 5000, "5,000", "Remove Moon cards")]
    [InlineData(P.AddTime, 4000, "4,000", "Add 60 Seconds")]
    [InlineData(P.RemoveBombs, 5000, "5,000", "Remove all visible bombs")]
    public void Dialog_shows_price_and_description(P powerUp, int price, string shownPrice, string description)
    {
        using var game = new PowerUpFixture();
        // Set for all rows, though only RemoveMoon needs it: without moon cards that button shakes
        // and no dialog opens.
        game.Manager.ChangeBoard(b => b.HasMoonCard = true);

        game.PressPowerUp(powerUp);

        Assert.True(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.True(GameManager.IsDialogEnabled);
        Assert.Equal(description, game.View.PowerUpDialogPanel.Find(PowerUpDialog.DescriptionName)!.Text);
        Assert.Equal(shownPrice, game.View.PowerUpDialogPanel.Find(PowerUpDialog.AmountName)!.Text);
        // The amount is held as a signed booking, so a price of 2,500 is stored as -2500 while the
        // dialog shows it without the sign.
        Assert.Equal(-price, game.Dialog.pInfo!.Amount);
        Assert.Equal(PowerUpFixture.Sprites[PowerUpPicture.FlipAllCards], game.View.PowerUpDialogPanel.Find(PowerUpDialog.ImageName)!.Picture);
    }

    [Theory]
    [InlineData(0, PowerUpDialog.FreeText)]
    [InlineData(-950, "950")]
    [InlineData(-12500, "12,500")]
    [InlineData(-1000000, "1,000,000")]
    public void Prices_show_without_their_sign_and_with_thousands_separators(int amount, string shown) =>
        Assert.Equal(shown, PowerUpDialog.PriceText(amount));

    [Fact]
    public void An_unknown_power_up_has_no_price()
    {
        using var game = new PowerUpFixture();

        // The cast makes a value that has no entry among the power-ups; the lookup answers null
        // for it and does not throw.
        Assert.Null(game.Manager.GetPowerUpInfo((P)8));
    }

    /// <summary>Each power-up from stock: "Free", nothing paid, the counter (shared by the colours) down to 0.</summary>
    [Theory]
    [InlineData(P.FlipAllCards)]
    [InlineData(P.DoubleScore)]
    [InlineData(P.RemoveChains)]
    [InlineData(P.RemoveReds)]
    [InlineData(P.RemoveBlacks)]
    [InlineData(P.RemoveMoon)]
    [InlineData(P.AddTime)]
    [InlineData(P.RemoveBombs)]
    public void A_power_up_in_stock_is_free_and_uses_up_the_stock(P powerUp)
    {
        // 100 coins is below the lowest price, 2,500, so the dialog can open only because stock
        // stands in for money.
        using var game = new PowerUpFixture(score: 100);
        game.Manager.ChangeBoard(b => b.HasMoonCard = true);
        SetStock(game.Player, powerUp, 1);

        game.PressPowerUp(powerUp);
        Assert.Equal(PowerUpDialog.FreeText, game.View.PowerUpDialogPanel.Find(PowerUpDialog.AmountName)!.Text);
        game.Dialog.BuyButton!.Click();

        Assert.Equal(100, game.Player.Score);
        Assert.Equal(0, Stock(game.Player, powerUp));
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
        Assert.False(game.View.InsufficientFundsPanel.ActiveSelf);
    }

    [Fact]
    public void With_3000_coins_flip_all_is_bought_and_red_removal_is_refused()
    {
        // 3,000 lies between the two prices: it covers 2,500 for the flip and leaves 500, but
        // falls short of the 3,500 for red removal.
        using var game = new PowerUpFixture(score: 3000);

        game.PressPowerUp(P.RemoveReds);

        Assert.True(game.View.InsufficientFundsPanel.ActiveSelf);
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
        Assert.False(game.Dialog.BuyButton!.Interactable);
        Assert.Equal(PowerUpDialog.InsufficientFundsText, game.View.PowerUpDialogPanel.Find(PowerUpDialog.DescriptionName)!.Text);
        // Calling the handler directly gets past the disabled button; the balance must stay at
        // 3,000 on this path too.
        game.Dialog.PowerUpButtonHandler((int)P.RemoveReds);
        Assert.Equal(3000, game.Player.Score);

        game.View.InsufficientFundsPanel.SetActive(false);
        game.Buy(P.FlipAllCards);

        Assert.Equal(500, game.Player.Score);
        Assert.True(game.Manager.FlipAllCards);
        Assert.False(game.View.InsufficientFundsPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Fact]
    public void A_refused_power_up_leaves_no_stale_buy_action()
    {
        using var game = new PowerUpFixture(score: 3000);
        game.PressPowerUp(P.RemoveReds);

        // The refused press must not leave a purchase waiting on the button: a click now costs
        // nothing.
        game.Dialog.BuyButton!.Click();

        Assert.Equal(3000, game.Player.Score);
        // Exactly the price of the flip: a balance equal to the price is enough, and ends at 0.
        // The button must also become interactable again after the refusal.
        game.Player.Score = 2500;
        game.PressPowerUp(P.FlipAllCards);
        Assert.True(game.Dialog.BuyButton.Interactable);
        game.Dialog.BuyButton.Click();
        Assert.Equal(0, game.Player.Score);
    }

    [Fact]
    public void Closing_the_dialog_buys_nothing_and_lets_cards_be_tapped()
    {
        using var game = new PowerUpFixture(score: 10_000);
        game.PressPowerUp(P.DoubleScore);

        game.View.PowerUpDialogPanel.Find(PowerUpDialog.CloseButtonName)!.GetComponent<Ferrok.Engine.Button>()!.Click();

        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
        Assert.Equal(10_000, game.Player.Score);
        Assert.False(game.Manager.doubleScore);
    }

    [Theory]
    [InlineData(P.FlipAllCards)]
    [InlineData(P.DoubleScore)]
    [InlineData(P.RemoveChains)]
    public void A_power_up_in_force_only_shakes_its_button(P powerUp)
    {
        // 20,000 pays for any of the three twice over, so a second purchase would show as a lower
        // balance and not as a refusal.
        using var game = new PowerUpFixture(score: 20_000);
        game.Buy(powerUp);
        var paid = game.Player.Score;

        game.PressPowerUp(powerUp);
        // Six steps land inside the shake, when the angle is off zero; half a second later it must
        // be back at exactly zero, or the button would stay crooked.
        game.Step(6);

        Assert.NotEqual(System.Numerics.Vector3.Zero, game.View.PowerUpButton1.LocalEuler);
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
        game.RunFor(0.5);
        Assert.Equal(System.Numerics.Vector3.Zero, game.View.PowerUpButton1.LocalEuler);
        Assert.Equal(paid, game.Player.Score);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Remove_moon_opens_only_while_the_game_has_moon_cards(bool hasMoon, bool shakes)
    {
        using var game = new PowerUpFixture();
        game.Manager.ChangeBoard(b => b.HasMoonCard = hasMoon);

        game.PressPowerUp(P.RemoveMoon);
        game.Step(6);

        Assert.Equal(shakes, game.View.PowerUpButton1.LocalEuler != System.Numerics.Vector3.Zero);
        Assert.Equal(!shakes, game.View.PowerUpDialogPanel.ActiveSelf);
    }

    [Fact]
    public void Buttons_cannot_be_pressed_once_the_game_has_ended()
    {
        using var game = new PowerUpFixture();
        game.Step();
        Assert.True(game.View.PowerUpButton2.GetComponent<Ferrok.Engine.Button>()!.Interactable);

        game.Manager.ChangeBoard(b => b.GameEnded = true);
        game.Step();
        game.PressPowerUp(P.DoubleScore);

        Assert.All(game.ButtonObjects, b => Assert.False(b.GetComponent<Ferrok.Engine.Button>()!.Interactable));
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
    }

    [Fact]
    public void No_power_up_opens_while_a_solo_card_clears_the_board()
    {
        using var game = new PowerUpFixture();
        // Nine cards, ranks 2 to 10, outnumber the run's seven picks, so cards are left on the
        // board when the run ends.
        for (var i = 0; i < 9; i++) game.AddCard(SuitType.Spades, 2 + i, i, faceUp: true);
        game.StartPlaying();
        game.Random.Script(0, 0, 0, 0, 0, 0, 0); // the solo run's seven picks
        game.Manager.Check(game.AddSoloCard());
        game.Step();
        Assert.True(game.Manager._autoCount > 0);

        game.PressPowerUp(P.DoubleScore);
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
        // ShowDialog is called without the button, since blocking the press alone would leave this
        // way in open.
        game.Dialog.ShowDialog(P.DoubleScore, null);
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);

        // Seven picks at no more than 1.5 seconds each take 10.5, so 12 seconds outlasts the run;
        // the press that was refused before must then succeed.
        game.RunFor(12);
        Assert.True(game.Manager._autoCount <= 0);
        game.PressPowerUp(P.DoubleScore);
        Assert.True(game.View.PowerUpDialogPanel.ActiveSelf);
    }

    /// <summary>
    /// Red and black removal read the same counter. The last arm takes whatever is not listed above
    /// it, which among the tested values is only RemoveBombs.
    /// </summary>
    private static int Stock(PlayerInfo player, P powerUp) => powerUp switch
    {
        P.FlipAllCards => player.FlipCardsPowerup,
        P.DoubleScore => player.TimesTwoPowerup,
        P.RemoveChains => player.RemoveChainPowerup,
        P.RemoveReds or P.RemoveBlacks => player.RemoveRedOrBlackCards,
        P.RemoveMoon => player.RemoveMoonCards,
        P.AddTime => player.AddTime,
        _ => player.RemoveBombs,
    };

    /// <summary>
    /// Must pick the same counter for a power-up as Stock does, or the stock test would fill one
    /// counter and read another.
    /// </summary>
    private static void SetStock(PlayerInfo player, P powerUp, int count)
    {
        switch (powerUp)
        {
            case P.FlipAllCards: player.FlipCardsPowerup = count; break;
            case P.DoubleScore: player.TimesTwoPowerup = count; break;
            case P.RemoveChains: player.RemoveChainPowerup = count; break;
            case P.RemoveReds or P.RemoveBlacks: player.RemoveRedOrBlackCards = count; break;
            case P.RemoveMoon: player.RemoveMoonCards = count; break;
            case P.AddTime: player.AddTime = count; break;
            default: player.RemoveBombs = count; break;
        }
    }

    [Theory]
    [InlineData(P.DoubleScore)] // in force for the rest of the game
    [InlineData(P.RemoveReds)] // spent at once
    public void A_double_click_on_use_buys_the_power_up_once(P powerUp)
    {
        using var game = new PowerUpFixture();
        game.AddCard(SuitType.Hearts, 9, id: 0, faceUp: true);
        game.StartPlaying();
        var balance = game.Player.Score;
        // Read before the purchase, and negated because the amount is a negative booking: -5000
        // becomes 5000, and a second charge would leave the balance another 5,000 lower.
        var price = -game.Manager.GetPowerUpInfo(powerUp)!.Amount;

        game.PressPowerUp(powerUp);
        game.Dialog.BuyButton!.Click();
        // No step runs between the two clicks, so the first must use up the purchase at once and
        // not on a later frame.
        game.Dialog.BuyButton.Click();
        game.RunFor(2);

        Assert.Equal(balance - Math.Abs(price), game.Player.Score);
    }
}
