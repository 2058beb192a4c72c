namespace Ferrok.Solitaire;

/// <summary>The tutorials in plain numbering; <see cref="TutorialBits.BitOf"/> gives the matching <see cref="Tutorials"/> bit.</summary>
public enum TutorialTypes
{
    UnInitialized = 0,
    NewPlayer = 1,
    BonusScreen = 2,
    WildCard = 3,
    QuestScreen = 4,
    SoloCard = 5,
    FlipAllPowerUp = 6,
    ChainCard = 7,
    CutPowerUp = 8,
    RedBlackPowerUp = 9,
    DoubleScorePowerUp = 10,
    TimePowerUp = 11,
    AmpCard = 12,
    TechPowerUp = 13,
    MoonWolfCard = 14,
    WolfPowerUp = 15,
    RewardScreen = 16,
    LeaderboardScreen = 17,
}
