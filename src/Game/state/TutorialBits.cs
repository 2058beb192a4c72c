namespace Ferrok.Solitaire;

/// <summary>Bridges the tutorial numbering and the bit set kept in the profile.</summary>
public static class TutorialBits
{
    /// <summary>The bit of a tutorial; <see cref="TutorialTypes.UnInitialized"/> has none.</summary>
    public static Tutorials BitOf(TutorialTypes type) =>
        type <= TutorialTypes.UnInitialized ? Tutorials.UnInitialized : (Tutorials)(1 << ((int)type - 1));

    public static bool HasSeen(Tutorials seen, TutorialTypes type) =>
        type > TutorialTypes.UnInitialized && (seen & BitOf(type)) != 0;
}
