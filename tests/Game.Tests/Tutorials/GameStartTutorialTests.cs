/*
 * Checks which explanation LevelManager.GameStartTutorial picks when a game starts. The choice
 * depends only on the arguments: the explanations already seen, the level number, and whether the
 * level has chains, bombs or moon cards. No game, dialog or saved state is involved. Where several
 * explanations are due the method returns one, so the rows pin down the order of precedence as
 * well as the levels from which each is due.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.TutorialDialogs;

public class GameStartTutorialTests
{
    /// <summary>
    /// ChainCards is left out of this set, so rows using it can still have the chain explanation
    /// due at level 13 or 20.
    /// </summary>
    private const Tutorials UpToFlipAll = Tutorials.NewPlayer | Tutorials.WildCard | Tutorials.SoloCard | Tutorials.FlipAllPowerUp;
    /// <summary>
    /// Each larger set contains the smaller one and adds further bits. AmpCards is missing here,
    /// which leaves that explanation due as soon as a level has bombs.
    /// </summary>
    private const Tutorials UpToTime = UpToFlipAll | Tutorials.ChainCards | Tutorials.CutPowerUp | Tutorials.RedBlackPowerUp
        | Tutorials.DoubleScorePowerUp | Tutorials.TimePowerUp;
    private const Tutorials UpToAmp = UpToTime | Tutorials.AmpCards;
    /// <summary>
    /// Holds the explanations chosen at the start of a game; those for the menu screens are not
    /// among them.
    /// </summary>
    private const Tutorials AllOfTheGame = UpToAmp | Tutorials.TechPowerUp | Tutorials.MoonWolfCards | Tutorials.WolfPowerUp;

    /// <summary>
    /// Pairs of rows show the limits: with only NewPlayer seen, level 1 gives nothing and level 5
    /// gives WildCard; WolfPowerUp appears at level 90. Other rows show precedence. At level 13
    /// with chains, FlipAllPowerUp goes before ChainCard; once it is seen, ChainCard follows, and
    /// at level 20 it still goes before CutPowerUp. At level 70 with moon cards, TechPowerUp goes
    /// before MoonWolfCard. Cards a level does not contain are passed over: at level 64 without
    /// bombs, the unseen AmpCard gives way to MoonWolfCard.
    /// </summary>
    [Theory]
    [InlineData(Tutorials.UnInitialized, 1, false, false, false, TutorialTypes.NewPlayer)]
    [InlineData(Tutorials.UnInitialized, 50, true, true, true, TutorialTypes.NewPlayer)]
    [InlineData(Tutorials.NewPlayer, 1, false, false, false, TutorialTypes.UnInitialized)]
    [InlineData(Tutorials.NewPlayer, 4, true, false, false, TutorialTypes.ChainCard)]
    [InlineData(Tutorials.NewPlayer, 5, false, false, false, TutorialTypes.WildCard)]
    [InlineData(Tutorials.NewPlayer, 13, false, false, false, TutorialTypes.WildCard)]
    [InlineData(Tutorials.NewPlayer | Tutorials.WildCard, 13, false, false, false, TutorialTypes.SoloCard)]
    [InlineData(Tutorials.NewPlayer | Tutorials.WildCard | Tutorials.SoloCard, 13, true, false, false, TutorialTypes.FlipAllPowerUp)]
    [InlineData(UpToFlipAll, 13, true, false, false, TutorialTypes.ChainCard)]
    [InlineData(UpToFlipAll, 20, true, false, false, TutorialTypes.ChainCard)]
    [InlineData(UpToFlipAll, 20, false, false, false, TutorialTypes.CutPowerUp)]
    [InlineData(UpToFlipAll | Tutorials.CutPowerUp, 25, false, false, false, TutorialTypes.RedBlackPowerUp)]
    [InlineData(UpToFlipAll | Tutorials.CutPowerUp | Tutorials.RedBlackPowerUp, 30, false, false, false, TutorialTypes.DoubleScorePowerUp)]
    [InlineData(UpToTime & ~Tutorials.TimePowerUp, 40, false, true, false, TutorialTypes.TimePowerUp)]
    [InlineData(UpToTime, 40, false, true, false, TutorialTypes.AmpCard)]
    [InlineData(UpToTime, 64, false, false, true, TutorialTypes.MoonWolfCard)]
    [InlineData(UpToAmp, 70, false, false, false, TutorialTypes.TechPowerUp)]
    [InlineData(UpToAmp, 70, false, false, true, TutorialTypes.TechPowerUp)]
    [InlineData(UpToAmp | Tutorials.TechPowerUp, 70, false, false, true, TutorialTypes.MoonWolfCard)]
    [InlineData(UpToAmp | Tutorials.TechPowerUp, 89, false, false, false, TutorialTypes.UnInitialized)]
    [InlineData(UpToAmp | Tutorials.TechPowerUp | Tutorials.MoonWolfCards, 90, false, false, false, TutorialTypes.WolfPowerUp)]
    [InlineData(AllOfTheGame, 200, true, true, true, TutorialTypes.UnInitialized)]
    public void TheFirstDueExplanationIsChosen(Tutorials seen, int level, bool chains, bool bombs, bool moon, TutorialTypes expected) =>
        Assert.Equal(expected, LevelManager.GameStartTutorial(seen, level, chains, bombs, moon));

    /// <summary>
    /// Both directions are tried: menu bits set must not hide a due game explanation, and menu bits
    /// clear must not cause one to be chosen.
    /// </summary>
    [Fact]
    public void MenuExplanationsSeenOrNotDoNotChangeTheChoice()
    {
        var menuOnes = Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen | Tutorials.QuestScreen;

        // WildCard is already seen and level 12 is too early for FlipAllPowerUp, so SoloCard is
        // the answer with or without the menu bits.
        Assert.Equal(TutorialTypes.SoloCard, LevelManager.GameStartTutorial(Tutorials.NewPlayer | Tutorials.WildCard | menuOnes, 12, false, false, false));
        Assert.Equal(TutorialTypes.UnInitialized, LevelManager.GameStartTutorial(AllOfTheGame & ~menuOnes, 200, true, true, true));
    }
}
