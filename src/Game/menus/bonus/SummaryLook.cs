namespace Ferrok.Solitaire;

/// <summary>How one game's end panel differs from the other's: its prize picture and the amount's size.</summary>
public sealed record SummaryLook(string IconName, float IconX, string IconPicture, string AmountText, float AmountSize, float AmountWidth);
