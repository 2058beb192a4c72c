namespace Ferrok.Solitaire;

/// <summary>Where the game goes when the player leaves the summary.</summary>
public enum GameDestination
{
    /// <summary>Back to the level map, where the menu decides the next prompt.</summary>
    LevelMap = 0,

    /// <summary>The card-pick bonus game, after a game with all three goals met.</summary>
    MiniGame = 1,

    /// <summary>The door-pick gift game.</summary>
    GiftGame = 2,

    /// <summary>Straight into the next game (the next level or a replay).</summary>
    NextGame = 3,

    /// <summary>Back to the daily screen on the main menu, after a day's deal.</summary>
    DailyDeal = 4,
}
