using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop's store: a test store of our own that charges no money. Prices and listings come
/// from the store's content file; a purchase goes through the checkout, is written to the ledger
/// when paid and only then handed to the game; a paid purchase the game has not acknowledged is
/// handed over again at the next start. Every answer waits in a queue that the frame loop drains,
/// so the game hears it on the main thread.
/// </summary>
public sealed class DesktopStore : IStoreFacility, IStoreController, IStoreExtensions
{
    private readonly StoreContent _content;
    private readonly string _dataDirectory;
    private readonly IClock _clock;
    private readonly IStoreCheckout _checkout;
    private readonly CultureInfo _culture;
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private IStoreListener? _listener;
    private StoreLedger? _ledger;
    private CheckoutRequest? _atCheckout;

    // Granted purchases whose acknowledgement waits until the save that holds the grant is on the disk.
    private readonly List<(string TransactionId, long SaveMark)> _awaitingSave = new();

    public DesktopStore(StoreContent content, string dataDirectory, IClock clock, IStoreCheckout checkout, CultureInfo? culture = null)
    {
        _content = content;
        _dataDirectory = dataDirectory;
        _clock = clock;
        _checkout = checkout;
        _culture = culture ?? CultureInfo.CurrentCulture;
    }

    /// <summary>
    /// The desktop's store over the packaged store file, with a checkout that waits for the
    /// checkout dialog; a missing or malformed store file stops the start here, with the file named.
    /// </summary>
    public static DesktopStore Open(Resources content, string dataDirectory, IClock clock) =>
        new(StoreContentFile.Load(content), dataDirectory, clock, new HeldCheckout());

    public IStoreCheckout Checkout => _checkout;

    public bool IsInitialized => _listener != null;

    public IReadOnlyList<StoreProduct> Products => _products.Values.ToList();

    public string Platform => RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "WindowsPlayer"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "OSXPlayer"
        : "LinuxPlayer";

    public bool CanRestorePurchases => false;

    /// <summary>The ledger, once the store is initialised.</summary>
    public StoreLedger? Ledger => _ledger;

    public void Initialize(IStoreListener listener, IReadOnlyCollection<string> productIds)
    {
        _listener = listener;
        _ledger = StoreLedger.Open(_dataDirectory, _clock);
        _products.Clear();
        foreach (var id in productIds) _products[id] = Describe(id);
        _pending.Enqueue(() => listener.OnInitialized(this, this));
        foreach (var entry in _ledger.Unacknowledged.ToList())
        {
            Log.Info("Store: delivering transaction {0} of '{1}' again; it was paid and never acknowledged", entry.TransactionId, entry.ProductId);
            _pending.Enqueue(() => Deliver(entry));
        }
    }

    public void DeliverPending()
    {
        while (_pending.TryDequeue(out var answer)) answer();
        AcknowledgeSaved();
    }

    /// <summary>Acknowledges the granted purchases whose grant has reached the disk; a kill before that delivers them again.</summary>
    private void AcknowledgeSaved()
    {
        for (var i = 0; i < _awaitingSave.Count; i++)
        {
            var (transactionId, mark) = _awaitingSave[i];
            if (!GameManager.HasSaveLanded(mark)) continue;
            _awaitingSave.RemoveAt(i--);
            ConfirmPendingPurchase(transactionId);
        }
    }

    public StoreProduct? WithId(string productId) => _products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener;
        if (listener == null) return;
        var known = WithId(product.Id);
        if (known is not { AvailableToPurchase: true })
        {
            _pending.Enqueue(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        if (_atCheckout != null)
        {
            _pending.Enqueue(() => listener.OnPurchaseFailed(known, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        _atCheckout = new CheckoutRequest(known, OnCheckoutAnswer);
        _checkout.Open(_atCheckout);
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        if (_ledger?.Acknowledge(transactionId) == true) Log.Info("Store: transaction {0} acknowledged", transactionId);
    }

    private StoreProduct Describe(string id)
    {
        var listing = _content.Find(id);
        if (listing == null) return new StoreProduct(id, 0, "", "", false);
        return new StoreProduct(id, listing.Price, listing.Currency, StorePriceFormat.Format(listing.Price, listing.Currency, _culture), listing.Listed);
    }

    private void OnCheckoutAnswer(CheckoutRequest request, CheckoutOutcome outcome)
    {
        if (request != _atCheckout) return;
        _atCheckout = null;
        var listener = _listener!;
        var product = request.Product;
        switch (outcome)
        {
            case CheckoutOutcome.Buy:
                var entry = TryPay(product);
                if (entry != null) _pending.Enqueue(() => Deliver(entry));
                else _pending.Enqueue(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable));
                break;
            case CheckoutOutcome.Cancel:
                _pending.Enqueue(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
                break;
            default:
                _pending.Enqueue(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined));
                break;
        }
    }

    // A payment the ledger cannot hold is not taken: the game would have nothing to deliver again.
    private LedgerEntry? TryPay(StoreProduct product)
    {
        try
        {
            return Pay(product);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Store: the ledger could not be written ({0}); the purchase of '{1}' was not charged", e.Message, product.Id);
            return null;
        }
    }

    // The ledger holds the payment before the game hears of it, so a crash in between loses nothing.
    private LedgerEntry Pay(StoreProduct product)
    {
        var entry = new LedgerEntry
        {
            TransactionId = "T" + Guid.NewGuid().ToString("N"),
            ProductId = product.Id,
            Price = product.Price,
            Currency = product.Currency,
            PaidAt = _clock.Now,
            State = LedgerState.Paid,
        };
        _ledger!.AddPaid(entry);
        Log.Info("Store: transaction {0} of '{1}' paid", entry.TransactionId, entry.ProductId);
        return entry;
    }

    private void Deliver(LedgerEntry entry)
    {
        if (entry.State == LedgerState.Acknowledged || _listener == null) return;
        var product = WithId(entry.ProductId) ?? Describe(entry.ProductId);
        var result = _listener.ProcessPurchase(new PurchaseEventArgs(product, entry.TransactionId));
        if (result != PurchaseProcessingResult.Complete) return;
        _awaitingSave.Add((entry.TransactionId, GameManager.SaveMark));
        AcknowledgeSaved();
    }
}
