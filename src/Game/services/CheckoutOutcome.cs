namespace Ferrok.Solitaire;

/// <summary>The player's choice in the desktop store's checkout.</summary>
public enum CheckoutOutcome
{
    Buy = 0,
    Cancel = 1,
    DeclinePayment = 2,
}
