using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

/// <summary>How a test covers the game.</summary>
public enum Covering
{
    Video,
    Pause,
}

/// <summary>
/// A game with a shown bomb on the left, a plain card on the right and the time goal running,
/// that a test can cover with a sponsor video or the pause and uncover again.
/// </summary>
public sealed class CoveredGame : IDisposable
{
    public CoveredGame()
    {
        Game = new GameFixture();
        Network = new FakeAdNetwork();
        Ad = Game.Host.Scene.World.AddChild("Ads").AddComponent(new AdManager { rewardBasedVideo = Network });
        Game.Host.Step();
        Game.UseLayout(() => GameFixture.Board(BombSlot(0, -2), GameFixture.SlotAt(1, 2)), level => level.UseBombs = true);
        Game.Player.SeenTutorials |= Tutorials.BonusScreen;
        Game.Start();
        Game.View.PauseDialog = BuildPauseDialog(Game.View.Screen);
        Game.Tap(Game.DrawTop);
        Bomb = Game.Slot(0);
        Game.Level.ShowBombByHand(Bomb);
    }

    public GameFixture Game { get; }
    public FakeAdNetwork Network { get; }
    public AdManager Ad { get; }
    public CardBehaviour Bomb { get; }
    public LevelManager Level => Game.Level;
    public HeadlessHost Host => Game.Host;

    public string BombText => Bomb.BombText!.Text!;
    public string TimeText => Game.View.TimeText.Text!;

    public void Cover(Covering how)
    {
        if (how == Covering.Video)
        {
            Level.PlayAdMoreCards();
            Host.Step(2);
            Assert.Equal(1, Network.Shown);
        }
        else
        {
            Level.Pause();
            Assert.True(Level.IsPaused);
        }
    }

    public void Uncover(Covering how)
    {
        if (how == Covering.Video) Network.Finish(rewarded: true);
        else Level.Resume();
        Host.Step(2);
    }

    public void Dispose()
    {
        Host.Scene.Destroy(Ad);
        Host.Step();
        Game.Dispose();
    }

    public static Layout BombSlot(int id, float x)
    {
        var slot = GameFixture.SlotAt(id, x);
        slot.IsBombCard = true;
        return slot;
    }

    /// <summary>A bare pause dialog for a view that has none (the controller only shows and closes it).</summary>
    private static PauseDialog BuildPauseDialog(SceneObject screen)
    {
        var confirm = screen.AddChild("LeaveLevel");
        confirm.SetActive(false);
        var pause = screen.AddChild("Pause");
        pause.SetActive(false);
        return pause.AddComponent(new PauseDialog { Confirm = confirm.AddComponent(new LeaveLevelDialog()) });
    }
}
