using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// What covers the card game: a sponsor video or the pause dialog. While anything covers it, game
/// time stands still: the clock's time scale is 0, so game-time tweens and timed sequences hold and
/// the clock's <see cref="IClock.GameNow"/> (what the bomb countdowns and the time goal read) stops. When the
/// last cover goes, everything goes on from where it stood. Dialogs and the video run in real time.
/// </summary>
public sealed class GameCover
{
    private readonly IClock _clock;
    private readonly HashSet<CoverKind> _covers = new();
    private float _scaleBefore = 1f;

    public GameCover(IClock clock) => _clock = clock;

    public bool IsCovered => _covers.Count > 0;

    public bool IsCoveredBy(CoverKind kind) => _covers.Contains(kind);

    /// <summary>Puts a cover on or takes it off; setting what is already so changes nothing.</summary>
    public void Set(CoverKind kind, bool covered)
    {
        if (covered) Add(kind);
        else Remove(kind);
    }

    /// <summary>Takes every cover off (the game is left or its controller switched off).</summary>
    public void LiftAll()
    {
        foreach (var kind in _covers.ToArray()) Remove(kind);
    }

    private void Add(CoverKind kind)
    {
        if (!_covers.Add(kind) || _covers.Count > 1) return;
        _scaleBefore = _clock.TimeScale;
        _clock.TimeScale = 0f;
        Log.Info("Game covered ({0}): game time stops", kind);
    }

    private void Remove(CoverKind kind)
    {
        if (!_covers.Remove(kind) || _covers.Count > 0) return;
        _clock.TimeScale = _scaleBefore;
        Log.Info("Game uncovered ({0}): game time goes on", kind);
    }
}
