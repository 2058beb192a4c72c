/*
 * Holds the main picture name for each tutorial as a settable property, so a view can replace one
 * without touching the shared page table. Each property starts with the picture of its page in
 * TutorialPages, and ShowPage reads the current value back through SpriteOf. Only the first
 * picture can be replaced here; a companion comes straight from the page.
 */
namespace Ferrok.Solitaire;

/// <summary>The pictures of the tutorials; the view may set other ones.</summary>
public sealed partial class TutorialDialog
{
    /// <summary>
    /// These initialisers run for every new dialog, before its constructor body. A value set later
    /// shows from the next ShowPage on, not on a page already displayed.
    /// </summary>
    public string NewPlayerSprite { get; set; } = Default(TutorialTypes.NewPlayer);
    public string BonusPanelSprite { get; set; } = Default(TutorialTypes.BonusScreen);
    public string WildCardSprite { get; set; } = Default(TutorialTypes.WildCard);
    public string SoloCardSprite { get; set; } = Default(TutorialTypes.SoloCard);
    public string FlipAllCardsPowerUpSprite { get; set; } = Default(TutorialTypes.FlipAllPowerUp);
    public string ChainCardSprite { get; set; } = Default(TutorialTypes.ChainCard);
    public string CutChainPowerupSprite { get; set; } = Default(TutorialTypes.CutPowerUp);
    public string RedBlackPowerupSprite { get; set; } = Default(TutorialTypes.RedBlackPowerUp);
    public string DoubleScorePowerupSprite { get; set; } = Default(TutorialTypes.DoubleScorePowerUp);
    public string AddTimePowerupSprite { get; set; } = Default(TutorialTypes.TimePowerUp);
    public string BombCardSprite { get; set; } = Default(TutorialTypes.AmpCard);
    public string TechPowerupSprite { get; set; } = Default(TutorialTypes.TechPowerUp);
    public string MoonWolfCardSprite { get; set; } = Default(TutorialTypes.MoonWolfCard);
    public string WolfPowerupSprite { get; set; } = Default(TutorialTypes.WolfPowerUp);
    public string DailyRewardSprite { get; set; } = Default(TutorialTypes.RewardScreen);
    public string LeaderboardSprite { get; set; } = Default(TutorialTypes.LeaderboardScreen);

    /// <summary>
    /// Must stay in step with the properties above: a tutorial with a page but no case here gets
    /// null, and PlacePictures then clears the item's picture.
    /// </summary>
    public string? SpriteOf(TutorialTypes type) => type switch
    {
        TutorialTypes.NewPlayer => NewPlayerSprite,
        TutorialTypes.BonusScreen => BonusPanelSprite,
        TutorialTypes.WildCard => WildCardSprite,
        TutorialTypes.SoloCard => SoloCardSprite,
        TutorialTypes.FlipAllPowerUp => FlipAllCardsPowerUpSprite,
        TutorialTypes.ChainCard => ChainCardSprite,
        TutorialTypes.CutPowerUp => CutChainPowerupSprite,
        TutorialTypes.RedBlackPowerUp => RedBlackPowerupSprite,
        TutorialTypes.DoubleScorePowerUp => DoubleScorePowerupSprite,
        TutorialTypes.TimePowerUp => AddTimePowerupSprite,
        TutorialTypes.AmpCard => BombCardSprite,
        TutorialTypes.TechPowerUp => TechPowerupSprite,
        TutorialTypes.MoonWolfCard => MoonWolfCardSprite,
        TutorialTypes.WolfPowerUp => WolfPowerupSprite,
        TutorialTypes.RewardScreen => DailyRewardSprite,
        TutorialTypes.LeaderboardScreen => LeaderboardSprite,
        _ => null,
    };

    /// <summary>
    /// The type needs an entry in TutorialPages; without one, Of returns null and creating the
    /// dialog throws. For NewPlayer this yields "Heart_7".
    /// </summary>
    private static string Default(TutorialTypes type) => TutorialPages.Of(type)!.Picture;
}
