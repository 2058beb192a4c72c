using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// Boards set up by hand, for test fixtures and bug reports: the game in play never reads its scene back,
/// so a board built or changed in the scene, or a count set by hand, is handed to the model here once.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The scene's piles as they lie now become the game in play (a board built card by card).</summary>
    internal void AdoptScene()
    {
        var read = SceneBoard.Read(this);
        _board = read.ToLive(_timer ?? Clock.GameNow);
    }

    /// <summary>The game in play with its board or counts changed as given; the card objects stay bound.</summary>
    internal void ChangeBoard(Action<BoardState> change)
    {
        if (_board == null) AdoptScene();
        var state = _board!.Model.ToBoard();
        change(state);
        _board = _board.With(_board.Model.Rebuilt(state));
    }

    /// <summary>The time goal's clock started at the given game-clock time.</summary>
    internal void StartClockAt(DateTimeOffset start)
    {
        if (_board == null) AdoptScene();
        var seconds = _board!.SecondsAt(start);
        ChangeBoard(b => b.TimerStart = seconds);
    }
}
