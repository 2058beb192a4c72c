namespace Ferrok.Solitaire.Model;

public enum MoveKind
{
    /// <summary>Tap a card of the tableau.</summary>
    Play,

    /// <summary>Turn the top of the draw pile onto the discard pile.</summary>
    Draw,

    /// <summary>Play a wild card from beside the board.</summary>
    Wild,

    /// <summary>Play a solo card from beside the board: it clears up to seven cards by itself.</summary>
    Solo,

    Undo,

    /// <summary>Five more draw cards, bought (or free in the first game, or paid by a video).</summary>
    MoreCards,

    PowerUp,

    /// <summary>The player ends the game.</summary>
    EndGame,
}
