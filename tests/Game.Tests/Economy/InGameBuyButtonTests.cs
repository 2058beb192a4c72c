/*
 * Buys a card from within a running level and follows it to the tableau. The test enters a level
 * with no wild or solo cards owned, checks the price on the raised button, goes through the
 * checkout and counts the matching cards on the table. It counts again two seconds later, because
 * a purchase that both deals a card and adds it to the stock could deal it twice.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>The card game's buy buttons under an empty wild or solo stock: the store's price, and a bought card dealt once.</summary>
[Collection("GameManager")]
public sealed class InGameBuyButtonTests
{
    private const Tutorials Seen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.WildCard | Tutorials.SoloCard;

    public static TheoryData<string, string, SuitType> Buttons => new()
    {
        { "InGameWildCardBuyButton", Purchaser.kProductIDWilds1, SuitType.Wild },
        { "InGameRemoveCardsBuyButton", Purchaser.kProductIDSolo1, SuitType.RemoveSeven },
    };

    /// <summary>
    /// Counts by suit and state, so a card that has left the tableau is not included.
    /// </summary>
    private static List<CardBehaviour> Stock(MenuFixture game, SuitType suit) =>
        game.Level.CardObjects.Where(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau).ToList();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_card_bought_from_its_button_is_dealt_at_once_and_once(string buttonName, string productId, SuitType suit)
    {
        using var game = new MenuFixture(level: 12, profile: p =>
        {
            p.CompletedLevel = 11;
            p.SeenTutorials = Seen;
            // Both stocks must be empty, or the buy buttons would not be raised.
            p.WildCards = 0;
            p.RemoveCards = 0;
        }).ToMenu();
        // Gives the level time to bring the button up to its final height.
        game.Host.RunFor(2);
        var button = game.Level.View.Screen.FindDeep(buttonName)!;
        Assert.Equal(AnimationHelper.BottomButtonUpY, button.LocalPosition.Y, 1);
        Assert.Equal(Purchaser.Controller!.WithId(productId)!.LocalizedPriceString, button.Find(UiFactory.CaptionName)!.Text);
        Assert.Empty(Stock(game, suit));

        game.Press(button);
        game.Host.Step();
        var checkout = game.Host.Scene.FindComponent<CheckoutDialog>();
        Assert.True(checkout is { IsShowing: true }, "the checkout did not show over the game");
        // Lets the checkout finish growing in before its button is pressed.
        game.Host.RunFor(1.1);
        game.Press(checkout!.Object.FindDeep("BuyButton"));
        // A few frames suffice for delivery and dealing, so the card must not wait for an
        // animation.
        game.Host.Step(3);

        Assert.Single(Stock(game, suit));
        game.Host.RunFor(2);
        Assert.Single(Stock(game, suit));
        Assert.Equal(AnimationHelper.BottomButtonDownY, button.LocalPosition.Y, 1);
    }
}
