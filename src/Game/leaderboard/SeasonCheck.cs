namespace Ferrok.Solitaire;

/// <summary>How a reconciliation of the cached and the served season ended.</summary>
public enum SeasonCheck
{
    /// <summary>The season goes on (or there is none yet): results may be submitted.</summary>
    Current,

    /// <summary>A season is over and its end-of-season dialog is due (shown now, or at the next refresh if it was refused).</summary>
    Over,

    /// <summary>The service gave nothing and the cached season cannot be confirmed: the callers get the neutral result.</summary>
    Unanswered,
}
