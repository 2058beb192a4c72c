namespace Ferrok.Solitaire;

/// <summary>The tutorials already shown, one bit each: bit = 1 &lt;&lt; (<see cref="TutorialTypes"/> value − 1).</summary>
[Flags]
public enum Tutorials
{
    UnInitialized = 0,
    NewPlayer = 1,
    BonusScreen = 2,
    WildCard = 4,
    QuestScreen = 8,
    SoloCard = 16,
    FlipAllPowerUp = 32,
    ChainCards = 64,
    CutPowerUp = 128,
    RedBlackPowerUp = 256,
    DoubleScorePowerUp = 512,
    TimePowerUp = 1024,
    AmpCards = 2048,
    TechPowerUp = 4096,
    MoonWolfCards = 8192,
    WolfPowerUp = 16384,
    RewardScreen = 32768,
    LeaderboardScreen = 65536,
}
