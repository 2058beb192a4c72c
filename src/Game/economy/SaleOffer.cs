using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// The sale panel's rules, without its pictures: the packs with the store's prices, buying a pack
/// as a purchase from outside the store panel, ending the sale when a coin pack was bought from it,
/// and the time left.
/// </summary>
public sealed class SaleOffer
{
    private readonly Purchaser _purchaser;
    private readonly CultureInfo _culture;

    public SaleOffer(Purchaser purchaser, CultureInfo? culture = null)
    {
        _purchaser = purchaser;
        _culture = culture ?? CultureInfo.CurrentCulture;
    }

    private static SaleEventInfo? Sale => GameManager.Game?.SaleEvent;

    /// <summary>The coin-sale picture to show: the saved index, or 0 when there is no such picture.</summary>
    public static int BackgroundIndex(SaleEventInfo sale, int pictureCount) =>
        sale.SaleBackgroundIndex >= 0 && sale.SaleBackgroundIndex < pictureCount ? sale.SaleBackgroundIndex : 0;

    /// <summary>
    /// The panel opens: a coin pack bought earlier in the store must not end this sale, so only
    /// purchases made from the panel count from here on.
    /// </summary>
    public void Show() => _purchaser.isCoinCardPurchaseComlete = false;

    /// <summary>The packs the store can price, in order; it stops at the first the store does not have.</summary>
    public IReadOnlyList<SalePack> GetSaleInfo()
    {
        var packs = new List<SalePack>();
        var sale = Sale;
        if (sale?.Sale1 == null || sale.Sale2 == null) return packs;
        foreach (var pack in new[] { sale.Sale1, sale.Sale2 })
        {
            var product = _purchaser.GetProductInfo(pack.ProductId ?? "");
            if (product == null) break;
            packs.Add(new SalePack(product.Id, product.LocalizedPriceString,
                pack.CoinAmount.ToString("N0", _culture),
                string.Format(_culture, "<s color=#F33434>{0:N0}</s>", pack.CoinPrevAmount)));
        }
        return packs;
    }

    /// <summary>A pack's buy button.</summary>
    public void PurchaseHandler(string id)
    {
        _purchaser.isInGamePurchase = true;
        _purchaser.isCoinCardPurchaseComlete = false;
        _purchaser.BuyProductID(id);
    }

    /// <summary>Each frame: a coin pack bought from the panel ends the sale; true when the panel should play its coin animation.</summary>
    public bool CheckCoinPurchase()
    {
        if (!_purchaser.isCoinCardPurchaseComlete) return false;
        _purchaser.isCoinCardPurchaseComlete = false;
        if (Sale != null) Sale.SaleEndTime = GameManager.LocalNow;
        return true;
    }

    /// <summary>The time left as minutes:seconds, or null when there is no running sale.</summary>
    public static string? TimeLeftText()
    {
        var sale = Sale;
        if (sale == null) return null;
        var seconds = (int)(sale.SaleEndTime - GameManager.LocalNow).TotalSeconds;
        return seconds > 0 ? TextHelper.SecondsToTime(seconds, false) : null;
    }
}
