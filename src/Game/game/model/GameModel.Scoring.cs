namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    private int AddScore(ScoreType type, int amount)
    {
        var booked = Ledger.Book(type, amount, _doubleScore);
        if (booked <= 0) Player.Score = Saturating.Add(Player.Score, booked);
        Emit(GameEventKind.Booked, null, booked, type);
        return booked;
    }

    private void PayForPlay(ModelCard card)
    {
        Streak += 1;
        Emit(GameEventKind.StreakChanged, card, Streak);
        CheckStreak(Streak);
        AddScore(ScoreType.CardMatch, Economy.CardMatch);
    }

    /// <summary>Milestones of a run pay a streak bonus; three of them complete the streak goal.</summary>
    private void CheckStreak(int streak)
    {
        var milestone = CardRules.StreakMilestone(streak);
        if (milestone > 0) AddScore(ScoreType.StreakBonus, milestone * Economy.CardMatch);
        if (CardRules.CountsTowardStreakGoal(streak)) _streakGoalCount += 1;
        if (_streakGoalCount >= CardRules.StreakGoalMilestones) StreakGoalCompleted = true;
    }

    /// <summary>Streak milestones reached this game (the meter shows five steps for each).</summary>
    public int StreakGoalCount => _streakGoalCount;

    private void ResetStreak()
    {
        Streak = 0;
        Emit(GameEventKind.StreakChanged, null, 0);
    }

    /// <summary>The win test: an empty tableau pays completion, time and unplayed cards once.</summary>
    private void CheckIfWon()
    {
        if (_tableau.Count > 0 || IsOver) return;
        HasWon = true;
        Player.GamesWon = Saturating.Add(Player.GamesWon, 1);
        AddScore(ScoreType.CompletionReward, Economy.CompletionReward);
        CompletionGoalCompleted = true;
        var elapsed = _timer is { } start ? Now - start : 0;
        if (CardRules.TimeBonus(TimeGoal, elapsed, Economy.TimeGoalBonus) is { } bonus)
        {
            AddScore(ScoreType.TimeGoalBonus, bonus);
            TimeGoalCompleted = true;
        }
        if (_drawPile.Count > 0)
        {
            RemainingCardsPaid = _drawPile.Count;
            AddScore(ScoreType.UnplayedCard, _drawPile.Count * Economy.UnplayedCard);
        }
        Emit(GameEventKind.Won);
        Finish();
    }

    /// <summary>Seconds since the first move, whole (the time goal's clock); 0 before it.</summary>
    public int ElapsedSeconds => _timer is { } start ? (int)(Now - start) : 0;

    public bool IsTimeUp => _timer != null && ElapsedSeconds > TimeGoal;

    // ---- bombs ----

    /// <summary>A bomb turned up counts down from the full time, or from what it had left when it was turned down.</summary>
    private void ShowBomb(ModelCard card)
    {
        if (card.BombExploded) return;
        card.BombVisible = true;
        var seconds = card.BombSecondsLeft ?? CardRules.BombSeconds;
        card.BombSecondsLeft = null;
        card.BombDeadline = Now + CardRules.BombShowDelay + seconds;
        Emit(GameEventKind.BombShown, card, 0, default, card.BombDeadline);
    }

    /// <summary>A bomb turned face down again (an undo covered it) stops counting until it is turned up.</summary>
    private void PauseBomb(ModelCard card)
    {
        if (!card.BombVisible || card.BombExploded) return;
        card.BombVisible = false;
        card.BombSecondsLeft = Math.Clamp(card.BombDeadline - Now - CardRules.BombShowDelay, 0, CardRules.BombSeconds);
        Emit(GameEventKind.BombPaused, card);
    }

    private void HideBomb(ModelCard card)
    {
        if (!card.BombVisible) return;
        card.BombVisible = false;
        if (!card.BombExploded && !GameEnded) Emit(GameEventKind.BombDefused, card);
    }

    /// <summary>An exploded bomb loses the game once the clock runs; several at once end it once.</summary>
    private void CheckBombs()
    {
        if (!HasBombs) return;
        foreach (var card in _tableau)
        {
            if (!card.BombVisible || card.BombExploded || Now < card.BombDeadline) continue;
            card.BombExploded = true;
            card.BombVisible = false;
            _bombExploded = true;
            Emit(GameEventKind.BombExploded, card, 0, default, card.BombDeadline);
        }
        if (!_bombExploded || _timer == null || IsOver) return;
        LossReason = LossReason.AmpOverload;
        Finish();
    }

    private bool _bombExploded;

    // ---- the end ----

    /// <summary>The player leaves from the pause menu: the game is lost as left, whatever is still to draw.</summary>
    public bool LeaveGame(double now)
    {
        _events.Clear();
        AdvanceTo(now);
        if (IsOver) return false;
        LossReason = LossReason.LeftLevel;
        Finish();
        return true;
    }

    private bool EndGame()
    {
        if (GameEnded) return false;
        LossReason = EndReason;
        Finish();
        return true;
    }

    /// <summary>Why a game ended now would be lost: a reason already known, else cards still to draw mean the level was left.</summary>
    public LossReason EndReason =>
        HasWon ? LossReason.None
        : LossReason != LossReason.None ? LossReason
        : _drawPile.Count > 0 ? LossReason.LeftLevel : LossReason.OutOfCards;

    /// <summary>The game is over: the winnings join the balance and a win raises the completed level.</summary>
    private void Finish()
    {
        GameEnded = true;
        _autoCount = 0;
        if (HasWon && Player.CompletedLevel < Player.CurrentLevel) Player.CompletedLevel = Player.CurrentLevel;
        Player.Score = Saturating.Add(Player.Score, Ledger.LevelScore);
        if (!HasWon) Emit(GameEventKind.Lost, null, (int)LossReason);
    }
}
