namespace Ferrok.Solitaire;

/// <summary>A card's suit, or the kind of special card it is; only 1 to 4 are real suits.</summary>
public enum SuitType
{
    NotInitialized = 0,
    Hearts = 1,
    Diamonds = 2,
    Clubs = 3,
    Spades = 4,
    Bonus = 5,
    MinGameBonus = 6,
    MiniGameEndBonus = 7,
    MoonCard = 8,
    Wild = 9,
    RemoveSeven = 10,
}
