namespace Ferrok.Solitaire;

/// <summary>The game-wide record: sales and the reward chest, which are not part of the player's progress.</summary>
public sealed class GameInfo
{
    public SaleEventInfo? SaleEvent { get; set; }
    public DateTime LastSaleEventDate { get; set; }
    public DateTime LastSaleEventShown { get; set; }
    public int RewardChestLevel { get; set; }
    public DateTime RewardChestEndTime { get; set; }
    public bool RewardChestRewarded { get; set; }

    /// <summary>The store transactions already granted, so a delivery repeated for any reason grants nothing more.</summary>
    public List<string>? GrantedTransactions { get; set; }
}
