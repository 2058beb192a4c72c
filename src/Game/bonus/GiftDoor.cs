using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>One door's gift. The kind is kept with the door, never read back from its caption.</summary>
public sealed record GiftDoor(GiftPrizeKind Kind, int Amount, bool Opened)
{
    public bool IsCoins => Kind != GiftPrizeKind.FreeGame;

    /// <summary>The amount written on the gift (with group separators); empty for the free game.</summary>
    public string AmountText => IsCoins ? Solitaire.AmountText.Of(Amount) : "";
}
