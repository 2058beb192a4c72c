namespace Ferrok.Solitaire;

/// <summary>The card game's part in the tutorials: which one, if any, to explain at the start of a game.</summary>
public sealed partial class LevelManager
{
    /// <summary>The tutorial dialog of the view; looked up in the scene when not set.</summary>
    public TutorialDialog? TutorialDialog { get; set; }

    /// <summary>Offers the one explanation this game calls for (run once per game, after the deal).</summary>
    public void CheckTutorials()
    {
        var player = GameManager.Player;
        var tutorial = GameStartTutorial(player.SeenTutorials, player.CurrentLevel, _hasChainCards, _hasBombs, _hasMoonCard);
        if (tutorial == TutorialTypes.UnInitialized) return;
        TutorialDialog ??= Scene.FindComponent<TutorialDialog>();
        TutorialDialog?.ShowDialog(tutorial);
    }

    /// <summary>The first unseen explanation the player's level and this board call for; none when all are seen.</summary>
    public static TutorialTypes GameStartTutorial(Tutorials seen, int level, bool hasChainCards, bool hasBombs, bool hasMoonCard)
    {
        bool Due(bool condition, TutorialTypes type) => condition && !TutorialBits.HasSeen(seen, type);

        if (Due(true, TutorialTypes.NewPlayer)) return TutorialTypes.NewPlayer;
        if (Due(level >= 5, TutorialTypes.WildCard)) return TutorialTypes.WildCard;
        if (Due(level >= 10, TutorialTypes.SoloCard)) return TutorialTypes.SoloCard;
        if (Due(level >= 13, TutorialTypes.FlipAllPowerUp)) return TutorialTypes.FlipAllPowerUp;
        if (Due(hasChainCards, TutorialTypes.ChainCard)) return TutorialTypes.ChainCard;
        if (Due(level >= 20, TutorialTypes.CutPowerUp)) return TutorialTypes.CutPowerUp;
        if (Due(level >= 25, TutorialTypes.RedBlackPowerUp)) return TutorialTypes.RedBlackPowerUp;
        if (Due(level >= 30, TutorialTypes.DoubleScorePowerUp)) return TutorialTypes.DoubleScorePowerUp;
        if (Due(level >= 40, TutorialTypes.TimePowerUp)) return TutorialTypes.TimePowerUp;
        if (Due(hasBombs, TutorialTypes.AmpCard)) return TutorialTypes.AmpCard;
        if (Due(level >= 65, TutorialTypes.TechPowerUp)) return TutorialTypes.TechPowerUp;
        if (Due(hasMoonCard, TutorialTypes.MoonWolfCard)) return TutorialTypes.MoonWolfCard;
        if (Due(level >= 90, TutorialTypes.WolfPowerUp)) return TutorialTypes.WolfPowerUp;
        return TutorialTypes.UnInitialized;
    }
}
