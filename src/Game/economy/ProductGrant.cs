namespace Ferrok.Solitaire;

/// <summary>What one purchase of a product gives the player.</summary>
public sealed record ProductGrant(int Coins = 0, int WildCards = 0, int FreeGames = 0, int SoloCards = 0, int BoostHours = 0);
