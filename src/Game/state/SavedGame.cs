using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The game in progress as it stood after its last move: the level, the rules model's board and counts,
/// its ledger and its game time, and the few things the scene chose for it (the card back, the power-ups
/// on offer). Written beside the profile after every move, read at the next start to resume the game.
/// </summary>
public sealed class SavedGame
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public int Level { get; set; }

    /// <summary>The layout's tableau slot ids, in order: a saved game whose level has changed since is not resumed.</summary>
    public List<int> SlotIds { get; set; } = new();

    /// <summary>Faces of the deck the cards' face numbers refer to.</summary>
    public int FaceCount { get; set; }

    /// <summary>Game seconds the model had counted (from the deal) at the save.</summary>
    public double Now { get; set; }

    public BoardState Board { get; set; } = new();
    public List<SavedLedgerLine> Ledger { get; set; } = new();
    public string? CardBack { get; set; }
    public List<PowerUpTypes> PowerUps { get; set; } = new();

    /// <summary>The day's deal this game is; null for a game of the tour.</summary>
    public SavedDaily? Daily { get; set; }
}

/// <summary>One booked line of the game's ledger, as booked.</summary>
public sealed record SavedLedgerLine(ScoreType Type, int Amount);
