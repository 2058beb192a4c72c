using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>
/// The whole game headless over a data folder that may hold a save: start, main menu, Play, a won
/// game, back to the menu, and a save. Errors are thrown, not logged, so any fault fails the run;
/// a run that sticks (on "Loading..", say) fails on its time limits instead of hanging.
/// </summary>
public sealed class Playthrough : IDisposable
{
    private readonly SolitaireApp _app;

    public Playthrough(string dataDirectory, int seed = 3)
    {
        NetworkReachability.Probe = () => false;
        Log.ToConsole = false;
        Host = new HeadlessHost(seed);
        _app = new SolitaireApp(dataDirectory) { SaveInBackground = false };
        _app.Build(Host.Scene);
    }

    public HeadlessHost Host { get; }
    public SolitaireApp App => _app;

    /// <summary>The profile as the start left it, before any play.</summary>
    public PlayerInfo ToMenu()
    {
        Check(Host.RunUntil(() => _app.Flow.CurrentName == SceneFlow.MenuScene, 15), "the menu scene never showed");
        Host.RunFor(MenuManager.RevealSeconds + 0.05);
        return GameManager.Player;
    }

    /// <summary>Play from the main menu, a won game, and back to the menu; then a save.</summary>
    public void PlayAndWin()
    {
        Deal();
        Win();
    }

    /// <summary>Play from the main menu, into a dealt game.</summary>
    public void Deal()
    {
        var menu = _app.Menu!;
        menu.ShowPlayGigMenu();
        if (GameManager.Player.CompletedLevel > 0)
        {
            Host.RunFor(0.5);
            menu.ShowPlayMenu(GameManager.Player.CurrentLevel, true);
            Host.RunFor(1.2);
            menu.LoadLevel();
        }
        var level = _app.Level;
        Check(Host.RunUntil(() => level._tableau.Count > 0, 10), "the game was never dealt");
        // Taps count once the deal's few seconds are over.
        Host.RunFor(3.5);
    }

    /// <summary>The game won, back to the menu, and a save.</summary>
    public void Win()
    {
        var level = _app.Level;
        level.ClearTableauByHand();
        level.CheckIfWon();
        Host.RunFor(3);
        if (level.View.SummaryPanel.FindDeep("MenuButton") is { } back && back.ActiveInHierarchy) Host.Tap(back);
        Host.RunFor(2);
        GameManager.Save();
        GameManager.FinishSaves();
        Check(GameManager.TakeSaveFailure() == null, "the save failed");
    }

    public void Dispose()
    {
        Host.Scene.Destroy(Host.Scene.FindComponent<AdManager>()?.Object);
        Host.Step();
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
        GameManager.UnsubscribePush();
        GameManager.Dialogs = null;
    }

    private static void Check(bool condition, string failure)
    {
        if (!condition) throw new PlaythroughException(failure);
    }
}

public sealed class PlaythroughException(string message) : Exception(message);
