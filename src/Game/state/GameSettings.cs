namespace Ferrok.Solitaire;

/// <summary>
/// The player's desktop options, kept in a settings file of their own beside the saves (the profile's
/// format stays as it is). Every option that could change how a game deals or pays is off by default.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Clubs green, diamonds blue, hearts red, spades black.</summary>
    public bool FourColourDeck { get; set; }

    /// <summary>Larger rank and suit marks in the card corners.</summary>
    public bool LargeIndex { get; set; }

    /// <summary>A deal the solver finds unwinnable is dealt again, a bounded number of times.</summary>
    public bool WinnableDealsOnly { get; set; }

    /// <summary>The board framed to fill the stage: each game's tableau as large as the window allows.</summary>
    public bool LargeCards { get; set; }

    /// <summary>Card flights of about a quarter second and a deal of about one; the rules' times stay.</summary>
    public bool QuickAnimations { get; set; }

    /// <summary>Borderless full screen (F11 toggles it).</summary>
    public bool FullScreen { get; set; }

    /// <summary>The window's client size and position when last closed; null: the default placement.</summary>
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }
    public int? WindowX { get; set; }
    public int? WindowY { get; set; }
}
