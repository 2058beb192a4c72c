using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

/// <summary>
/// The whole game as the window starts it, headless: packaged content, a fresh data directory and
/// the scene flow. <see cref="ToMenu"/> runs the splash and the loading scene into "MenuScene".
/// </summary>
public sealed class MenuFixture : IDisposable
{
    /// <param name="settings">The desktop options as the settings file holds them at the start.</param>
    public MenuFixture(int? level = null, int seed = 3, Action<PlayerInfo>? profile = null, GameSettings? settings = null)
    {
        NetworkReachability.Probe = () => false;
        Log.ToConsole = false;
        Log.LineWritten += Catch;
        Host = new HeadlessHost(seed);
        if (profile != null) WriteProfile(profile);
        if (settings != null) File.WriteAllBytes(GameSettingsFile.PathIn(Folder.Path), GameSettingsFile.Bytes(settings));
        App = new SolitaireApp(Folder.Path, level);
        App.Build(Host.Scene);
    }

    public TempFolder Folder { get; } = new();
    public HeadlessHost Host { get; }
    public SolitaireApp App { get; }
    public List<string> Lines { get; } = new();
    public MenuManager Menu => App.Menu!;
    public LevelManager Level => App.Level;
    public PlayerInfo Player => GameManager.Player;

    /// <summary>Runs the splash and the loading scene until the menu scene is shown and takes taps.</summary>
    public MenuFixture ToMenu()
    {
        Assert.True(Host.RunUntil(() => App.Flow.CurrentName == SceneFlow.MenuScene, 15), "the menu scene never showed");
        // The fader's reveal takes the taps until the menu shows.
        Host.RunFor(MenuManager.RevealSeconds + 0.05);
        return this;
    }

    /// <summary>Plays the current game out: the tableau cleared, or the game ended by its button.</summary>
    public void FinishGame(bool won)
    {
        if (won)
        {
            Level.ClearTableauByHand();
            Level.CheckIfWon();
        }
        else
        {
            Level.EndGame();
        }
        Host.RunFor(2.5);
    }

    public void Press(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is not on screen");
        Host.Tap(button);
    }

    public void Dispose()
    {
        Log.LineWritten -= Catch;
        Host.Scene.Destroy(Host.Scene.FindComponent<AdManager>()?.Object);
        Host.Step();
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
        GameManager.UnsubscribePush();
        GameManager.Dialogs = null;
        Folder.Dispose();
    }

    // A profile saved before the start, as a returning player's.
    private void WriteProfile(Action<PlayerInfo> edit)
    {
        var settings = BuildSettings.Load(Resources.NextToProgram());
        var player = new PlayerInfo(10100) { CurrentLevel = 1, IsSoundFxAudioOn = true, IsBackgroundAudioOn = true };
        // Today's daily gift is taken, so its panel does not cover the menu unless a test says so.
        player.ReturnPrizeEligibleDate = Host.Clock.Now.LocalDateTime.Date.AddDays(1);
        player.ReturnPrizeEndDate = player.ReturnPrizeEligibleDate.AddDays(1);
        edit(player);
        new PresistenceHelper(Folder.Path, settings.SaveFileKey, Host.Clock).SavePlayer(player);
    }

    private void Catch(string line, bool isError) => Lines.Add(line);
}
