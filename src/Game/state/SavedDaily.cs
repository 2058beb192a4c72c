namespace Ferrok.Solitaire;

/// <summary>The day's deal a saved game is, and the player's levels set aside for it.</summary>
public sealed record SavedDaily(string Day, int Seed, bool Counts, int KeptCurrentLevel, int KeptCompletedLevel);
