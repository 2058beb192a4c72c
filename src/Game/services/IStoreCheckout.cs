namespace Ferrok.Solitaire;

/// <summary>
/// The desktop store's checkout: shows the product and its price and answers the request with
/// the player's choice, once.
/// </summary>
public interface IStoreCheckout
{
    void Open(CheckoutRequest request);
}
