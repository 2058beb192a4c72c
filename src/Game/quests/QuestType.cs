namespace Ferrok.Solitaire;

/// <summary>The kind of goal a quest sets.</summary>
public enum QuestType
{
    NotInitialized = 0,
    WinGames = 1,
    NumberOfCards = 2,
    NumberOfCoins = 3,
    TimeLimit = 4,
    CardsRemaining = 5,
}
