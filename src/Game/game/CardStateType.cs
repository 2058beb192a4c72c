namespace Ferrok.Solitaire;

/// <summary>Where a card lies.</summary>
public enum CardStateType
{
    NotInitialized = 0,
    Discard = 1,
    Draw = 2,
    Tableau = 3,
}
