namespace Ferrok.Solitaire;

/// <summary>The outcome handed to a caller's video callback.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
