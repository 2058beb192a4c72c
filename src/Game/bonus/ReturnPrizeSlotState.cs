namespace Ferrok.Solitaire;

/// <summary>One slot of the daily gift panel: still to come, collectable today, or collected.</summary>
public enum ReturnPrizeSlotState
{
    ToCome,
    Collectable,
    Collected,
}
