using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>
/// A loaded profile and game-wide record over their own data folder, a manual clock on local time, and
/// <see cref="Restart"/>: the files read back from disk, as after the process was killed.
/// </summary>
public sealed class BonusFixture : IDisposable
{
    public BonusFixture(int score = 10000)
    {
        // Untranslated, each text reads as its key.
        TextHelper.Table = TranslationTable.Empty;
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        Player.Score = score;
        GameManager.Save();
    }

    public GameManagerFixture Manager { get; } = new();
    public ManualClock Clock => Manager.Clock;
    public PlayerInfo Player => GameManager.Player;
    public GameInfo Game => GameManager.Game;
    public DateTime Now => Clock.Now.LocalDateTime;

    /// <summary>Sets the clock to a wall time of this machine's own time zone.</summary>
    public void SetLocal(DateTime local) => Clock.Set(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Local)));

    /// <summary>Changes the profile and saves it, as an earlier part of the game would have.</summary>
    public void Set(Action<PlayerInfo> change)
    {
        change(Player);
        GameManager.Save();
    }

    public void Restart()
    {
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
    }

    public void Dispose() => Manager.Dispose();
}
