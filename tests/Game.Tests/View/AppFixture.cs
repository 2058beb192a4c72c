using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.View;

/// <summary>The whole card game as the window runs it, headless: packaged content, a fresh data directory.</summary>
public sealed class AppFixture : IDisposable
{
    public AppFixture(int? level = 1, int seed = 3)
    {
        NetworkReachability.Probe = () => false;
        Host = new HeadlessHost(seed);
        App = new SolitaireApp(Folder.Path, level);
        App.Build(Host.Scene);
        // The game-start tutorials would cover the board; these tests are about the game itself.
        GameManager.Player.SeenTutorials = (Tutorials)((1 << 17) - 1);
        Host.RunFor(4);
    }

    public TempFolder Folder { get; } = new();
    public HeadlessHost Host { get; }
    public SolitaireApp App { get; }
    public GameView View => App.View;
    public LevelManager Level => App.Level;

    public CardBehaviour DrawTop => Level._drawPile.Peek()!;

    /// <summary>Plays the draw pile out and ends the game with the end-game button.</summary>
    public void LoseByEndGameButton()
    {
        // A few taps per card at most: some land while the last drawn card is still on its way.
        var limit = 3 * Level._drawPile.Count + 10;
        for (var taps = 0; Level._drawPile.Count(c => c != null) > 0; taps++)
        {
            Assert.True(taps < limit, "the draw pile did not run out: taps on it are not reaching the game");
            Host.Tap(DrawTop.Object);
            Host.RunFor(0.1);
        }
        Host.RunFor(0.5);
        Host.Tap(View.EndGameButton);
        Host.RunFor(2.5);
    }

    public void Dispose()
    {
        // The ad component is process-wide; a later scene must get its own.
        Host.Scene.Destroy(Host.Scene.FindComponent<AdManager>()?.Object);
        Host.Step();
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
        GameManager.UnsubscribePush();
        Folder.Dispose();
    }
}
