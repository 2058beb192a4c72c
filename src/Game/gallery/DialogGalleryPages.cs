/*
 * Lists the dialog states that the gallery walks through, each as a name and an action that
 * prepares the player's data and opens the dialog. All joins its own entries with those of the
 * other page classes, and nothing opens until the gallery calls a page's action. The helpers below
 * set the balances, quests or failure a state depends on before the dialog reads them. Actions
 * work on the shared GameManager state, so what one page sets is still there for the next.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Every dialog of the game in each of its states, opened the way the game opens them, on the
/// dialogs the game's own builders made. The menu's pages come first, then the card game's.
/// </summary>
public static class DialogGalleryPages
{
    public const string SampleMessage = "A sample message of the message dialog: links that cannot be opened and the share text show here.";

    /// <summary>
    /// The order here is the order of showing, and it also numbers the saved pictures, so inserting
    /// a page shifts the numbers of those after it.
    /// </summary>
    public static IReadOnlyList<DialogGalleryPage> All()
    {
        var pages = new List<DialogGalleryPage>
        {
            Menu("Play dialog, can pay", app => PlayDialog(app, coins: 10_000)),
            Menu("Play dialog, cannot pay", app => PlayDialog(app, coins: 0)),
            Menu("Options", app => app.Menu!.Options!.ShowOptions()),
            Menu("Options, reset question", app => app.Menu!.Options!.ShowResetDialog()),
            Menu("Options, credits", app => app.Menu!.Options!.ShowCredits()),
            Menu("How to play", app => app.Menu!.Options!.HelpPage!.Show()),
            Menu("Privacy", app => app.Menu!.Options!.PrivacyPage!.Show()),
            Menu("Coming soon", app => app.Menu!.ComingSoon("Lucky Wheel")),
            Menu("Not enough coins", app => app.Menu!.ShowInsufficientFundDialog(true)),
            Menu("Message", app => app.Menu!.MessageDialog!.Show("Share", SampleMessage)),
            Menu("Rate prompt", app => app.Menu!.rateGamePopup!.Show()),
            Menu("Progress not saved", app => SaveFailure(app)),
            Menu("Quests", app => Quests(app, ready: false)),
            Menu("Quests, one to collect", app => Quests(app, ready: true)),
        };
        // The loop variable is new in each round, so every stored action keeps its own tutorial
        // although it runs much later.
        foreach (var tutorial in Enum.GetValues<TutorialTypes>())
            if (tutorial != TutorialTypes.UnInitialized)
                pages.Add(Menu("Tutorial, " + tutorial, app => app.Menu!.TutorialDialogPanel!.ShowDialog(tutorial)));
        pages.AddRange(StatisticsPages.Menu());
        pages.AddRange(StorePages.Menu());
        pages.AddRange(BonusPages.Menu());
        pages.AddRange(GiftGamePages.Menu());
        pages.AddRange(RewardPages.Menu());
        pages.AddRange(LeaderboardPages.Menu());
        pages.Add(Menu("Sponsor video", app => SponsorVideo.Build(app.Menu!.Scene.Canvas, 60f)));
        pages.Add(Game("Power-up, from stock", app => PowerUp(app, coins: 10_000, stock: 1)));
        pages.Add(Game("Power-up, priced", app => PowerUp(app, coins: 10_000, stock: 0)));
        pages.Add(Game("Power-up, priced beyond the coins: not enough coins", app => PowerUp(app, coins: 0, stock: 0)));
        pages.Add(Game("Pause", app => app.Level.Pause()));
        pages.Add(Game("Pause, leave question", app =>
        {
            // Pausing comes first, as the leave question is asked from the pause dialog.
            app.Level.Pause();
            app.View.PauseDialog!.AskToLeave();
        }));
        pages.AddRange(StorePages.Game());
        // Ends the level, so it stands after the pages that need a game in progress.
        pages.Add(Game("Level summary", app => app.Level.EndGame()));
        return pages;
    }

    /// <summary>
    /// The false marks a page that can open without a running game.
    /// </summary>
    private static DialogGalleryPage Menu(string name, Action<SolitaireApp> open) => new(name, false, open);

    /// <summary>
    /// The true makes the gallery start a level first, unless the game screen is already active;
    /// later pages then reuse that level.
    /// </summary>
    private static DialogGalleryPage Game(string name, Action<SolitaireApp> open) => new(name, true, open);

    private static void PlayDialog(SolitaireApp app, int coins)
    {
        GameManager.Player.Score = coins;
        // A free game left over from another page could hide the difference between the pages that
        // can and cannot pay.
        GameManager.Player.FreeGames = 0;
        app.Menu!.ShowPlayMenu(2, false);
    }

    // The notice a refused save brings up, with the reason a full disk gives.
    private static void SaveFailure(SolitaireApp app)
    {
        var notice = app.Menu!.Scene.FindComponent<SaveFailureNotice>()!;
        var taken = notice.TakeFailure;
        // Swaps in a source that works once: the first call puts the earlier delegate back and
        // reports the full disk, and the next call reaches the real one again. Without the
        // restore, the notice would get the same failure on every call.
        notice.TakeFailure = () =>
        {
            notice.TakeFailure = taken;
            return SaveFailureReason.DiskFull;
        };
    }

    // The panel fills the list when it opens; the first quest is met beforehand when one is to be collected.
    private static void Quests(SolitaireApp app, bool ready)
    {
        var quests = QuestBoard.ForGame().PopulateActiveQuests(GameManager.GetActiveQuests(), 1);
        // Raising the count to the total is what makes the quest collectable, for example 3 of 3.
        // It indexes the first quest, so the populated list must not be empty.
        if (ready) quests[0].NumberCompleted = quests[0].Total;
        // Stored before the dialog opens, because the panel reads the active quests at that
        // moment.
        GameManager.SetActiveQuests(quests);
        app.Menu!.ShowQuestDialog(true);
    }

    // Flip-all, free while the player holds one.
    private static void PowerUp(SolitaireApp app, int coins, int stock)
    {
        // Coins and stock together select the state: 10,000 and 1 uses the stock, 10,000 and 0
        // shows the price, and 0 and 0 leads to the not-enough-coins case.
        GameManager.Player.Score = coins;
        GameManager.Player.FlipCardsPowerup = stock;
        var dialog = app.View.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        // GetValueOrDefault hands over the default when the picture is missing, where an indexer
        // would throw.
        dialog.ShowDialog(PowerUpTypes.FlipAllCards, app.View.PowerUpSprites.GetValueOrDefault(PowerUpPicture.FlipAllCards));
    }
}
