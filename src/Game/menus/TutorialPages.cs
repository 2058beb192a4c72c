/*
 * Holds the tutorial texts, pictures and gifts as one fixed table, built once and looked up by
 * tutorial type. TutorialDialog.ShowDialog fetches a page through Of; for a type without an entry
 * it gets null, sets no seen bit and fills in no text, yet still opens the card and saves. The
 * free-item delegates only run when the dialog's MarkSeen finds the page's seen bit unset, so
 * looking a page up grants nothing.
 */
namespace Ferrok.Solitaire;

/// <summary>The explanations the tutorial dialog can show, with their pictures and free items.</summary>
public static class TutorialPages
{
    /// <summary>
    /// ToDictionary throws on a repeated type, which would make the first use of this class fail,
    /// so each type may have one row only. Title and text are fallbacks for a missing translation,
    /// whose keys come from the enum name: WildCard looks up "txtTutorialTitleWildCard", so
    /// renaming a member changes its keys. Rows without a second picture name Kind and FreeItem to
    /// skip Companion; rows that give no Kind are shown as Card.
    /// </summary>
    private static readonly Dictionary<TutorialTypes, TutorialPage> Pages = new TutorialPage[]
    {
        new(TutorialTypes.NewPlayer, "Basics", "Collect cards 1 higher or lower than the card showing in the deck.", "Heart_7", "Spade_8"),
        new(TutorialTypes.BonusScreen, "Bonus", "Back on the main menu, press the Free Coins button to collect your bonus rewards and see other ways to get free coins.", "Icon_Video", Kind: PictureKind.Icon),
        new(TutorialTypes.WildCard, "Wild Card", "Allows you to collect any available card from the stage.", "Card_Wild"),
        new(TutorialTypes.SoloCard, "Solo Card", "Collects 7 random cards from the stage.", "Card_Solo"),
        new(TutorialTypes.FlipAllPowerUp, "Flip All Power Up", "Flips all of the stage cards face up", "Icon_FlipAllCards", Kind: PictureKind.Icon, FreeItem: p => p.FlipCardsPowerup += 1),
        new(TutorialTypes.ChainCard, "Chains", "Remove Chains from cards by clearing them twice.", "Club_9", "Chain", PictureKind.Overlay),
        new(TutorialTypes.CutPowerUp, "Cut Power Up", "Clears all of the visible chains from cards.", "Icon_RemoveChains", Kind: PictureKind.Icon, FreeItem: p => p.RemoveChainPowerup += 1),
        new(TutorialTypes.RedBlackPowerUp, "Red or Black Power Up", "Collects either all of the visible red or black cards.", "Icon_RemoveReds", "Icon_RemoveBlacks", PictureKind.Icon, p => p.RemoveRedOrBlackCards += 1),
        new(TutorialTypes.DoubleScorePowerUp, "2X Power Up", "Doubles your score.", "Icon_DoubleScore", Kind: PictureKind.Icon, FreeItem: p => p.TimesTwoPowerup += 1),
        new(TutorialTypes.TimePowerUp, "Time Power Up", "Adds 60 seconds to the game clock.", "Icon_AddTime", Kind: PictureKind.Icon, FreeItem: p => p.AddTime += 1),
        new(TutorialTypes.AmpCard, "Overloading amplifier", "Collect the card before the amplifier overloads and explodes.", "Amplifier", Kind: PictureKind.Icon),
        new(TutorialTypes.TechPowerUp, "Tech Power Up", "Removes all visible overloading amplifiers.", "Icon_RemoveBombs", Kind: PictureKind.Icon, FreeItem: p => p.RemoveBombs += 1),
        new(TutorialTypes.MoonWolfCard, "Wolf & Moon", "Find the Wolf card to clear the Moon card.", "Card_Moon", "Card_Wolf"),
        new(TutorialTypes.WolfPowerUp, "Wolf & Moon Power Up", "Removes all visible Moon and Wolf cards.", "Icon_RemoveMoon", Kind: PictureKind.Icon, FreeItem: p => p.RemoveMoonCards += 1),
        new(TutorialTypes.RewardScreen, "Daily Rewards", "Click on the Rewards button to collect daily rewards.", "Icon_Gift", "Coin", PictureKind.Icon),
        new(TutorialTypes.LeaderboardScreen, "Leaderboard", "Compete in the leaderboard to win more coins!", "Icon_Leaderboard", "Trophy", PictureKind.Icon),
    }.ToDictionary(p => p.Type);

    /// <summary>The page of a tutorial; none for the two kinds that have no content of their own.</summary>
    public static TutorialPage? Of(TutorialTypes type) => Pages.GetValueOrDefault(type);

    /// <summary>
    /// Dictionary does not guarantee an order for its values, so callers that need the pages in
    /// sequence must sort them.
    /// </summary>
    public static IEnumerable<TutorialPage> All => Pages.Values;
}
