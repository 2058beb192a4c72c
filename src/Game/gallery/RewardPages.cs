namespace Ferrok.Solitaire;

/// <summary>The gallery's pages of the reward chest (its dialog and its place on the level map) and the daily gift panel.</summary>
public static class RewardPages
{
    /// <summary>Seconds of the opening skipped for the page with both prizes out.</summary>
    public const double BothPrizesAt = 4.9;

    public static IEnumerable<DialogGalleryPage> Menu() => new DialogGalleryPage[]
    {
        new("Reward chest, opening", false, app => Chest(app, skip: 0)),
        new("Reward chest, both prizes out", false, app => Chest(app, skip: BothPrizesAt)),
        new("Daily rewards, a gift to collect", false, app => Daily(app, days: 7, eligibleIn: TimeSpan.FromHours(-3))),
        new("Daily rewards, next gift tomorrow", false, app => Daily(app, days: 8, eligibleIn: TimeSpan.FromHours(5) + TimeSpan.FromMinutes(9))),
        new("Reward chest, opened from the level map", false, MapChest),
    };

    private static void PlaceChest(int level)
    {
        var game = GameManager.Game;
        game.RewardChestLevel = level;
        game.RewardChestRewarded = false;
        game.RewardChestEndTime = GameManager.LocalNow.AddHours(GameManager.GetRewardChestDuration()).AddMinutes(-17);
    }

    private static void Chest(SolitaireApp app, double skip)
    {
        PlaceChest(GameManager.Player.CompletedLevel + 1);
        var slot = app.Menu!.RewardChestPanel!;
        slot.Show();
        if (skip > 0 && slot.Built?.Logic is RewardChestDialog chest) chest.Advance(skip);
    }

    private static void Daily(SolitaireApp app, int days, TimeSpan eligibleIn)
    {
        var player = GameManager.Player;
        var now = GameManager.LocalNow;
        player.ReturnPrizeDays = days;
        player.ReturnPrizeEligibleDate = now + eligibleIn;
        player.ReturnPrizeEndDate = now.Date.AddDays(2);
        GameManager.ReturnPrizeMissed = false;
        app.Menu!.ShowDailyRewards();
    }

    // The chest on the next level of the map: its level's press opens the lid, then the dialog.
    private static void MapChest(SolitaireApp app)
    {
        var level = GameManager.Player.CompletedLevel + 1;
        PlaceChest(level);
        app.Menu!.ShowPlayGigMenu();
        app.Menu.ShowPlayMenu(level, true);
    }
}
