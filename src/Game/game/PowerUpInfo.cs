namespace Ferrok.Solitaire;

/// <summary>What one power-up costs right now and how the dialog describes it.</summary>
public sealed class PowerUpInfo
{
    public PowerUpTypes PowerUpType { get; set; }

    public string Description { get; set; } = "";

    /// <summary>Minus the price, or 0 when the player has one in stock.</summary>
    public int Amount { get; set; }
}
