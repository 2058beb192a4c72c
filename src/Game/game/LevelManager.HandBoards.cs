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

    /// <summary>Every card leaves the tableau at once (a board cleared by hand, to reach the end of a game).</summary>
    internal void ClearTableauByHand()
    {
        _tableau.Clear();
        ChangeBoard(b =>
        {
            foreach (var id in b.Tableau) b.Cards[id] = b.Cards[id] with { Place = CardPlace.Gone };
            b.Tableau.Clear();
        });
    }

    /// <summary>A bomb armed and shown by hand on a face-up card: it counts the full time down from now.</summary>
    internal void ShowBombByHand(CardBehaviour card)
    {
        if (_board == null) AdoptScene();
        var id = _board!.IdOf(card);
        ChangeBoard(b =>
        {
            b.HasBombs = true;
            b.Cards[id] = b.Cards[id] with { BombArmed = true, BombVisible = true };
        });
        var bomb = _board.Model.Cards[id];
        bomb.BombDeadline = Now + CardRules.BombSeconds;
        card.EnableBomb = true;
        card.ShowBombUntil(_board.ClockAt(bomb.BombDeadline));
    }

    /// <summary>A bomb armed by hand on a card still face down: it starts counting when the card turns up.</summary>
    internal void ArmBombByHand(CardBehaviour card)
    {
        if (_board == null) AdoptScene();
        var id = _board!.IdOf(card);
        ChangeBoard(b =>
        {
            b.HasBombs = true;
            b.Cards[id] = b.Cards[id] with { BombArmed = true };
        });
        card.EnableBomb = true;
    }
}
