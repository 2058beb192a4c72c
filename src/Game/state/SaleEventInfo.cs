namespace Ferrok.Solitaire;

/// <summary>One timed sale of two packs, kept in the game-wide record so it survives restarts.</summary>
public sealed class SaleEventInfo
{
    public DateTime SaleEndTime { get; set; }
    public bool IsInSalePeriod => IsInSalePeriodAt(GameManager.LocalNow);
    public int SaleBackgroundIndex { get; set; }
    public int SaleWildBackgroundIndex { get; set; }
    public bool IsWildCardSale { get; set; }
    public SaleInfo? Sale1 { get; set; }
    public SaleInfo? Sale2 { get; set; }

    public bool IsInSalePeriodAt(DateTime now) => now < SaleEndTime;
}
