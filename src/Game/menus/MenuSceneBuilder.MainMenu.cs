using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The main menu: the stage with the band, the bobbing title, the big play button, round feature buttons and the coins.</summary>
public static partial class MenuSceneBuilder
{
    public const float RoundButtonSize = 130f;
    /// <summary>
    /// Distance of both columns from the centre; the left one uses it negated.
    /// </summary>
    private const float ColumnX = 760f;
    /// <summary>
    /// Rows are 200 apart, which a button with its caption needs: the caption ends 116 below the
    /// button's centre and the next button starts 135 below it, leaving 19 free.
    /// </summary>
    private static readonly float[] ColumnRows = { 230f, 30f, -170f, -370f };

    // The band on the stage floor either side of the play button; the two at the back stand higher.
    // The guitarist's headstock stays clear of Play and the drummer's cymbal of the right-hand buttons' captions.
    private static readonly BandStage.Place[] MenuBand =
    {
        new(BandStage.Bassist, -575, -296, 0.6f),
        new(BandStage.Drummer, 515, -296, 0.54f),
        new(BandStage.Guitarist, -430, -334, 0.66f),
        new(BandStage.Singer, 410, -334, 0.66f),
    };

    private static void BuildMainMenu(SceneObject canvas, MenuManager menu)
    {
        var main = Layer(canvas, "MainMenu");
        menu.mainMenu = main;
        UiFactory.Stretch(main, "Background", "MenuStage");
        BandStage.Build(main, MenuBand);
        var logo = UiFactory.Centred(main, "Logo", new Vector2(0, 250), new Vector2(1024, 400), "Logo");
        logo.AddComponent<Bob>();

        var play = UiFactory.PillButton(main, "PlayButton", "Button_Green", new Vector2(0, -130), new Vector2(600, 180), TextHelper.GetTranslation("txtPlay") ?? "Play", 84);
        play.AddComponent(new Bob { Amplitude = 5f, PeriodSeconds = 1.6f });
        play.GetComponent<Button>()!.Clicked += menu.ShowPlayGigMenu;
        menu.PlayGigButton = play;

        // Left: the features that open with the player's progress. Right: what every player has.
        menu.QuestButton = Round(main, "QuestButton", "ButtonRound_Magenta", "Icon_Quests", "Quests", -ColumnX, ColumnRows[0], () => menu.ShowQuestDialog(true));
        QuestPanelBuilder.ReadyMark(menu.QuestButton, RoundButtonSize);
        menu.LeaderboardButton = Round(main, "LeaderboardButton", "ButtonRound_Cyan", "Icon_Leaderboard", "Leaderboard", -ColumnX, ColumnRows[1], () => menu.ShowLeaderboardDialog(true), hidden: true);
        LeaderboardBtn.Decorate(menu.LeaderboardButton);
        menu.DailyRewardsButton = Round(main, "DailyRewardsButton", "ButtonRound_Gold", "Icon_Gift", "Rewards", -ColumnX, ColumnRows[2], menu.ShowDailyRewards, hidden: true);
        menu.SaleButton = Round(main, "SaleButton", "ButtonRound_Magenta", "Icon_Store", "Sale", -ColumnX, ColumnRows[3], menu.ShowSale, hidden: true);
        Round(main, "OptionsButton", "ButtonRound_Cyan", "Icon_Settings", "Options", ColumnX, ColumnRows[0], menu.ShowOptionsMenu);
        Round(main, "StoreButton", "ButtonRound_Gold", "Icon_Store", "Store", ColumnX, ColumnRows[1], menu.ShowBuyPanel);
        menu.btnFreeStuff = Round(main, "FreeStuffButton", "ButtonRound_Magenta", "Icon_Video", "Free Coins", ColumnX, ColumnRows[2], menu.OpenFreeStuff);
        Round(main, "InventoryButton", "ButtonRound_Cyan", "Icon_Wild", InventoryPanel.Title, ColumnX, ColumnRows[3], () => menu.ShowInventoryDialog(true));

        var daily = UiFactory.PillButton(main, "DailyDealButton", "Button_Gold", new Vector2(0, -285), new Vector2(420, 96), DailyScreen.Tr(DailyScreen.TitleKey), 44);
        daily.GetComponent<Button>()!.Clicked += menu.ShowDailyDeal;
        menu.DailyDealButton = daily;
        menu.DailyDealPanel = new DialogSlot<DailyDealView>(() => DailyDealDialog.Build(canvas, menu.PlayDailyDeal));

        var share = UiFactory.PillButton(main, "ShareButton", "Button_Cyan", new Vector2(0, -400), new Vector2(300, 96), "Share", 40);
        share.GetComponent<Button>()!.Clicked += menu.TakeScreenShotAndShare;
        menu.shareButton = share;

        CoinBar(main, new Vector2(1, 1), new Vector2(-250, -70));
        HiddenSpot(main, menu);
    }

    /// <summary>A round picture button with its caption beneath.</summary>
    private static SceneObject Round(SceneObject parent, string name, string picture, string icon, string caption, float x, float y, Action pressed, bool hidden = false)
    {
        var button = UiFactory.RoundButton(parent, name, picture, icon, new Vector2(0.5f, 0.5f), new Vector2(x, y), RoundButtonSize);
        // The caption's centre lies at -65 - 26 = -91, so its 50-high box begins at -66, just
        // under the button's edge. It is a child of the button and is hidden with it. Keep the
        // name: BuildStore finds the sale button's caption by it and uses it for the time text.
        var label = UiFactory.Label(button, "Caption", caption, 34, new Vector2(0, -RoundButtonSize / 2 - 26), new Vector2(300, 50));
        label.Color = UiFactory.Cream;
        button.GetComponent<Button>()!.Clicked += pressed;
        // Hidden last, with the press already wired, so showing the button later is enough to make
        // it work.
        if (hidden) button.SetActive(false);
        return button;
    }

    /// <summary>The coin balance on a dark pill, anchored at <paramref name="anchor"/>.</summary>
    private static SceneObject CoinBar(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var bar = UiFactory.Rect(parent, "CoinBalance", anchor, position, new Vector2(400, 100), "Panel_Dark");
        UiFactory.Centred(bar, "Coin", new Vector2(-145, 0), new Vector2(86, 86), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 50, new Vector2(40, 0), new Vector2(280, 80));
        amount.Color = UiFactory.Gold;
        // The label is built empty and carries its own CoinBalance, so the bar on the main menu
        // and the one over the maps don't share a label.
        amount.AddComponent<CoinBalance>();
        return bar;
    }

    /// <summary>The unmarked spot in the top-left corner that opens the log after enough presses.</summary>
    private static void HiddenSpot(SceneObject parent, MenuManager menu)
    {
        // No picture is passed, which is what leaves the spot unmarked. The presses are counted by
        // the menu, not here.
        var spot = UiFactory.Rect(parent, "DebugSpot", new Vector2(0, 1), new Vector2(70, -70), new Vector2(140, 140));
        spot.AddComponent(new TapArea { Tapped = menu.DebugMode });
    }
}
