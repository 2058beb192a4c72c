namespace Ferrok.Solitaire;

/// <summary>What waits behind a door of the gift game.</summary>
public enum GiftPrizeKind
{
    BigMoney,
    SmallMoney,
    FreeGame,
}
