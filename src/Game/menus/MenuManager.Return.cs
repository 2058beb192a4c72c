using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Taking control back when a game or a bonus game ends.</summary>
public sealed partial class MenuManager
{
    /// <summary>The card game's hand-over when the player leaves the summary.</summary>
    public void OnGameLeft(GameDestination destination)
    {
        switch (destination)
        {
            case GameDestination.MiniGame: ShowMiniGame(); break;
            case GameDestination.GiftGame: ShowMGGiftGame(); break;
            case GameDestination.DailyDeal: DailyDealEnded(); break;
            // Next and replay come back through the map too: the menu offers the play dialog of that level.
            default: GameEnded(); break;
        }
    }

    /// <summary>Back to the level map after a game, where the menu chooses the next prompt.</summary>
    public void GameEnded()
    {
        ShowGameUI(false);
        Show(mainMenu, false);
        Show(MapMenuScreen, true);
        Show(DialogsMenuScreen, true);
        Show(HUDUI, true);
        InitMenu();
        Show(buyButton, true);
    }

    /// <summary>The card-pick game, built on its first showing.</summary>
    public DialogSlot<CardPickView>? CardPickGame { get; set; }

    /// <summary>The door-pick gift game, built on its first showing.</summary>
    public DialogSlot<DoorPickView>? DoorPickGame { get; set; }

    /// <summary>The card-pick game over the level map; the map takes over when it closes.</summary>
    public void ShowMiniGame()
    {
        GameManager.AnalyticsLogEvent("MiniGamePickCards");
        ShowBonusView(CardPickGame);
    }

    public void ShowMGGiftGame()
    {
        GameManager.AnalyticsLogEvent("MiniGamePickDoor");
        ShowBonusView(DoorPickGame);
    }

    // The map comes back behind the bonus game, its prompts waiting until the game has ended.
    private void ShowBonusView<T>(DialogSlot<T>? slot) where T : DialogPanelBase
    {
        ShowGameUI(false);
        Show(mainMenu, false);
        Show(MapMenuScreen, true);
        Show(DialogsMenuScreen, true);
        Show(HUDUI, true);
        var view = slot?.Get();
        view?.Show();
        if (view is not { IsShowing: true }) MiniGameEnded();
    }

    public void MiniGameEnded() => GameEnded();
}
