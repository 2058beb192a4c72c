using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Sells the catalogue through the platform's store facility: registers the products once per run,
/// reads their localised prices, starts purchases and grants what the store reports as paid. The
/// store panel, the card game's buy buttons, the sale panel and the leaderboard's boost buy here;
/// their views listen to the events and read the texts and flags.
/// </summary>
public sealed partial class Purchaser : Component, IStoreListener
{
    private static IStoreController? _storeController;
    private static IStoreExtensions? _storeExtensions;
    private static bool _initializing;

    private static IStoreFacility? _facility;

    /// <summary>The platform's store facility; start-up sets it, which forgets any earlier facility's controller.</summary>
    public static IStoreFacility? Facility
    {
        get => _facility;
        set
        {
            _facility = value;
            _storeController = null;
            _storeExtensions = null;
            _initializing = false;
        }
    }

    public string InGameWildCardText { get; set; } = "";
    public string InGameSoloCardText { get; set; } = "";

    public bool isInGamePurchase { get; set; }
    public bool isCoinCardPurchaseComlete { get; set; }
    public bool isWildCardPurchaseComlete { get; set; }
    public bool isSoloCardPurchaseComlete { get; set; }

    /// <summary>The price captions of the store panel's buttons, in catalogue order.</summary>
    public string[] CoinPriceTexts { get; } = new string[CoinProducts.Length];
    public string[] WildCardPriceTexts { get; } = new string[WildCardProducts.Length];
    public string[] ComboPriceTexts { get; } = new string[ComboProducts.Length];

    public bool IsRestoreButtonShown { get; private set; } = true;

    /// <summary>The text of the running purchase's reward message.</summary>
    public string RewardMessage { get; private set; } = "";

    /// <summary>What the message panel shows, or null while it is hidden.</summary>
    public string? MessageText { get; private set; }

    public bool IsStoreShowing { get; private set; }

    /// <summary>The package group the store panel shows: 0 coins, 1 wild cards, 2 combos.</summary>
    public int StoreOption { get; private set; }

    /// <summary>The reward text to punch and fade (also when empty).</summary>
    public event Action<string>? RewardTextShown;

    /// <summary>The store panel's coin animation should run (coins granted to a purchase of the store panel).</summary>
    public event Action? CoinAnimationRequested;

    public event Action<string>? MessageShown;

    /// <summary>Forgets the process-wide store state, for a new run or a test.</summary>
    public static void ResetProcessState() => Facility = null;

    public static IStoreController? Controller => _storeController;

    protected override void Start()
    {
        if (_storeController == null) InitializePurchasing();
        GetPriceInfo();
    }

    // The facility's answers are handed over here, on the main thread.
    protected override void Update() => Facility?.DeliverPending();

    public void InitializePurchasing()
    {
        if (IsInitialized() || _initializing)
        {
            Log.Info("Purchaser already initialized");
            return;
        }
        if (Facility == null)
        {
            OnInitializeFailed("PurchasingUnavailable");
            return;
        }
        _initializing = true;
        Facility.Initialize(this, Catalogue.Select(p => p.Key).ToList());
    }

    public bool IsInitialized() => _storeController != null && _storeExtensions != null;

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        _storeController = controller;
        _storeExtensions = extensions;
        _initializing = false;
        GetPriceInfo();
    }

    public void OnInitializeFailed(string error)
    {
        _initializing = false;
        Log.Info("OnInitializeFailed InitializationFailureReason:" + error);
    }

    public void GetPriceInfo()
    {
        if (!IsInitialized()) return;
        try
        {
            FillPrices(CoinPriceTexts, CoinProducts);
            FillPrices(WildCardPriceTexts, WildCardProducts);
            FillPrices(ComboPriceTexts, ComboProducts);
            InGameWildCardText = PriceOf(kProductIDWilds1) ?? InGameWildCardText;
            InGameSoloCardText = PriceOf(kProductIDSolo1) ?? InGameSoloCardText;
            IsRestoreButtonShown = false;
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    public void ShowPurchasingCanvas()
    {
        GetPriceInfo();
        IsStoreShowing = true;
        GameManager.AnalyticsLogEvent("BuyButton");
        ChangeStoreOptions(0);
    }

    public void ChangeStoreOptions(int optionId)
    {
        if (optionId is < 0 or > 2) return;
        StoreOption = optionId;
    }

    public void ClosePurchasingCanvas() => IsStoreShowing = false;

    public void CloseMsgPanel() => MessageText = null;

    /// <summary>The store panel's buttons.</summary>
    public void BuyConsumable(string id)
    {
        isInGamePurchase = false;
        isCoinCardPurchaseComlete = false;
        BuyProductID(id);
    }

    /// <summary>The card game's buy buttons: the flags stay as they are.</summary>
    public void BuyConsumableItem(string id) => BuyProductID(id);

    /// <summary>Purchases started outside the store panel: no coin animation, no failure message.</summary>
    public void BuyConsumableInGame(string id)
    {
        isInGamePurchase = true;
        BuyProductID(id);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            ShowMessage("Unable to connect to the store");
            return;
        }
        var product = _storeController!.WithId(productId);
        if (product is { AvailableToPurchase: true })
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
            _storeController.InitiatePurchase(product);
            return;
        }
        Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        ShowMessage("Product unavailable");
    }

    /// <summary>The store's product, or null (not initialised, no product list, blank id).</summary>
    public StoreProduct? GetProductInfo(string id)
    {
        if (_storeController == null && !_initializing) InitializePurchasing();
        if (!IsInitialized() || string.IsNullOrWhiteSpace(id)) return null;
        return _storeController!.WithId(id);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        // Only Apple's stores restore; no platform of this build is one of them.
        Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + _storeExtensions!.Platform);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, failureReason));
        if (failureReason == PurchaseFailureReason.UserCancelled || isInGamePurchase) return;
        ShowMessage(PurchaseFailureText.Of(failureReason));
    }

    private void ShowMessage(string text)
    {
        MessageText = text;
        MessageShown?.Invoke(text);
    }

    private void FillPrices(string[] texts, string[] products)
    {
        for (var i = 0; i < products.Length; i++) texts[i] = PriceOf(products[i]) ?? texts[i];
    }

    private string? PriceOf(string productId)
    {
        var product = _storeController?.WithId(productId);
        return string.IsNullOrEmpty(product?.LocalizedPriceString) ? null : product.LocalizedPriceString;
    }
}
