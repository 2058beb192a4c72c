using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

// Not named after the folder: a namespace "Tutorials" would hide the Tutorials bit set in every test.
namespace Ferrok.Game.Tests.TutorialDialogs;

/// <summary>
/// A fresh profile on disk, the tutorial dialog on a canvas, and a card-game controller that never
/// starts (its object stays inactive) so only its tutorial choice runs.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    private readonly GameManagerFixture _state = new();

    public TutorialFixture()
    {
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        GameManager.Dialogs = Host.Scene.Dialogs;
        Dialog = TutorialDialog.Build(Host.Scene.Canvas);
        var game = Host.Scene.World.AddChild("Game");
        game.SetActive(false);
        Controller = game.AddComponent(new LevelManager());
    }

    public HeadlessHost Host { get; } = new();
    public TutorialDialog Dialog { get; }
    public LevelManager Controller { get; }
    public PlayerInfo Player => GameManager.Player;

    /// <summary>The profile as it is on disk now.</summary>
    public PlayerInfo Saved => _state.Files.ReadPlayer()!;

    /// <summary>One game's start at the level, with the board's special cards; the dialog is closed after.</summary>
    public TutorialTypes StartGame(int level, bool chains = false, bool bombs = false, bool moon = false)
    {
        Player.CurrentLevel = level;
        Controller.ChangeBoard(b =>
        {
            b.HasChainCards = chains;
            b.HasBombs = bombs;
            b.HasMoonCard = moon;
        });
        Controller.CheckTutorials();
        var shown = Dialog.IsOpen ? Dialog.Showing : TutorialTypes.UnInitialized;
        Dialog.Close();
        Host.RunFor(0.6);
        return shown;
    }

    public void Dispose()
    {
        GameManager.Dialogs = null;
        _state.Dispose();
    }
}
