namespace Ferrok.Solitaire;

/// <summary>The platform's purchasing facility for consumable products.</summary>
public interface IStoreFacility
{
    /// <summary>Registers the products; the listener hears <see cref="IStoreListener.OnInitialized"/> or the failure.</summary>
    void Initialize(IStoreListener listener, IReadOnlyCollection<string> productIds);

    /// <summary>Hands the queued answers to the listener; the frame loop calls it once a frame.</summary>
    void DeliverPending();
}
