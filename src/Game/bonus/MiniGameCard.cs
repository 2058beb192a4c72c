namespace Ferrok.Solitaire;

/// <summary>One card of the pick grid: a coin card with its value, or an end card (value 0).</summary>
public sealed record MiniGameCard(int Value, bool IsEnd, bool FaceUp);
