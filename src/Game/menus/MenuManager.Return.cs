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

    // The two bonus games come with a later feature; until then the game goes on as if the bonus game had ended.
    public void ShowMiniGame()
    {
        Log.Info("The card-pick bonus game is not in this build; back to the level map");
        MiniGameEnded();
    }

    public void ShowMGGiftGame()
    {
        Log.Info("The door-pick gift game is not in this build; back to the level map");
        MiniGameEnded();
    }

    public void MiniGameEnded() => GameEnded();
}
