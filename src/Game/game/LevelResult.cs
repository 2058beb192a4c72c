namespace Ferrok.Solitaire;

/// <summary>How a game ended, as the summary tells it: each result has its own band member and pose.</summary>
public enum LevelResult
{
    /// <summary>Won with all three goals met.</summary>
    Encore,

    /// <summary>Won, with a goal or two missed.</summary>
    Won,

    /// <summary>Lost because an amp overloaded.</summary>
    AmpOverload,

    /// <summary>Lost any other way: out of cards, or the level left.</summary>
    Lost,
}
