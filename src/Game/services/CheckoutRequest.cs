namespace Ferrok.Solitaire;

/// <summary>One product waiting at the checkout; the first answer counts, later ones are ignored.</summary>
public sealed class CheckoutRequest
{
    private readonly Action<CheckoutRequest, CheckoutOutcome> _answer;

    public CheckoutRequest(StoreProduct product, Action<CheckoutRequest, CheckoutOutcome> answer)
    {
        Product = product;
        _answer = answer;
    }

    public StoreProduct Product { get; }

    public bool IsAnswered { get; private set; }

    public void Answer(CheckoutOutcome outcome)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        _answer(this, outcome);
    }
}
