namespace Ferrok.Solitaire;

/// <summary>Where a showing of the card-pick game stands.</summary>
public enum MiniGamePhase
{
    /// <summary>The completion reward is paid; the player may play or skip.</summary>
    Intro,
    /// <summary>The grid is dealt and cards can be picked.</summary>
    Picking,
    /// <summary>An end card was picked: every card is revealed and the summary counts up.</summary>
    Ended,
    /// <summary>The game has closed; the menu takes over.</summary>
    Closed,
}
