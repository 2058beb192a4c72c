namespace Ferrok.Solitaire.Model;

/// <summary>What a move did, in order; the view plays each through its motion and sound.</summary>
public readonly record struct GameEvent(GameEventKind Kind, int Card = -1, int Amount = 0, ScoreType Score = default, double Time = 0);
