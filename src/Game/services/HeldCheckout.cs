namespace Ferrok.Solitaire;

/// <summary>
/// A checkout that holds the open request until someone answers it: the checkout dialog shows
/// <see cref="Open"/>'s request and answers with the player's button.
/// </summary>
public sealed class HeldCheckout : IStoreCheckout
{
    /// <summary>The request waiting for an answer, or null.</summary>
    public CheckoutRequest? Current { get; private set; }

    public event Action<CheckoutRequest>? Opened;

    public void Open(CheckoutRequest request)
    {
        Current = request;
        Opened?.Invoke(request);
    }

    /// <summary>Answers the waiting request; false when none waits.</summary>
    public bool Answer(CheckoutOutcome outcome)
    {
        var request = Current;
        if (request == null || request.IsAnswered) return false;
        Current = null;
        request.Answer(outcome);
        return true;
    }
}
