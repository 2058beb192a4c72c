using System.Collections;
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private const int CompletionGoal = 0;
    private const int SpeedGoal = 1;
    private const int StreakGoal = 2;
    private const int WarningSeconds = 15;
    private static readonly Rgba TimeLostColor = new(0.85f, 0.35f, 0.4f, 0.8f);

    /// <summary>Every ledger entry as booked (after doubling), for observers such as the level runner.</summary>
    public event Action<ScoreType, int>? ScoreAdded;

    /// <summary>The ledger: costs leave the balance at once; winnings wait for the summary's count.</summary>
    public int AddScore(ScoreType scoreType, int score) => AddScore(scoreType, score, false);

    /// <summary>
    /// Returns the amount the ledger booked, which can differ from score because doubleScore goes
    /// into the booking.
    /// </summary>
    public int AddScore(ScoreType scoreType, int score, bool unused) =>
        ShowBooked(scoreType, _ledger.Book(scoreType, score, doubleScore));

    /// <summary>A booked line reaches its observers, a cost the balance, and the level's total its text.</summary>
    private int ShowBooked(ScoreType scoreType, int score)
    {
        ScoreAdded?.Invoke(scoreType, score);
        if (score <= 0) GameManager.AddScore(scoreType, score);
        SetText(View.LevelScoreText, AmountText.Of(_levelScore));
        return score;
    }

    private void AnnounceStreak()
    {
        // Counts 3 and 4 share clip 2. Any other count outside 1 to 4 gives -1 and announces
        // nothing.
        var (key, clip) = _streakGoalCount switch
        {
            1 => ("txtStreak", 0),
            2 => ("txtDoubleStreak", 1),
            3 => ("txtTripleStreak", 2),
            4 => ("txtUlimateStreak", 2),
            _ => ("", -1),
        };
        if (clip < 0) return;
        FloatText(Tr(key));
        // With too few clips the text still floats, just without sound.
        if (clip < View.StreakClips.Length) PlayOnStreakAudio(View.StreakClips[clip]);
    }

    private void FloatText(string text) =>
        AnimationHelper.PunchFadeRewardText(View.FloatingTextCanvas, View.FloatingTextTemplate, text, 0.5f);

    private void StartStreakCoins()
    {
        var coins = Exists(View.StreakBox) ? View.StreakBox.GetComponent<RewardAnimation>() : null;
        if (coins != null) coins.StartCoroutine(coins.FromTo());
    }

    public void ShowScoreAnim(int score, Vector3 position, bool isCombo)
    {
        if (!Exists(View.RewardCoins)) return;
        var copy = Scene.Instantiate(View.RewardCoins, View.Board);
        copy.Position = position;
        copy.SetActive(true);
        copy.GetComponent<BonusBehavior>()?.SetText((isCombo ? "Combo " : "") + AmountText.Gain(score));
    }

    /// <summary>The win test: an empty tableau pays completion, time and unplayed cards once.</summary>
    public void CheckIfWon()
    {
        if (_board == null) return;
        _board.Model.TestWin(Now);
        PlayEvents(TapKind.None, null, 0);
    }

    private SceneObject? GoalPicture(int goal) => goal < View.GoalPictures.Length ? View.GoalPictures[goal] : null;

    // ---- time goal ----

    private int ElapsedWholeSeconds() => _timer is { } start ? (int)(Clock.GameNow - start).TotalSeconds : 0;

    /// <summary>
    /// The goal second itself still counts as in time: with a goal of 60, 60.9 seconds is 60 whole
    /// seconds and not up, 61 is. Without a timer time is not up.
    /// </summary>
    internal bool isTimeUp() => _timer != null && ElapsedWholeSeconds() > _levelTimeGoal;

    private void UpdateTimeGoal()
    {
        if (_hasWon || _gameEnded || _timer == null) return;
        var elapsed = ElapsedWholeSeconds();
        if (elapsed > _levelTimeGoal)
        {
            SetText(View.TimeText, TextHelper.SecondsToTime(0));
            // The timer shows the time goal is lost: dimmed red for the rest of the game.
            if (Exists(View.TimeText)) View.TimeText.Color = TimeLostColor;
            Stop(View.RunningOutOfTime);
            SetMusicVolume(0.6f);
            AnnounceTimeUp();
            return;
        }
        var remaining = _levelTimeGoal - elapsed;
        SetText(View.TimeText, TextHelper.SecondsToTime(remaining));
        if (remaining > WarningSeconds && isTimeFlashing) StopTimeWarning();
        else if (remaining <= WarningSeconds && !isTimeFlashing) StartTimeWarning();
    }

    private void StartTimeWarning()
    {
        isTimeFlashing = true;
        _flashRoutine = StartCoroutine(FlashEverySecond());
        SetMusicVolume(0.5f);
        AudioHelper.PlaySoundFX(View.RunningOutOfTime);
    }

    private void StopTimeWarning()
    {
        isTimeFlashing = false;
        Stop(View.RunningOutOfTime);
        SetMusicVolume(0.6f);
        StopFlashing();
    }

    private void StopFlashing()
    {
        StopCoroutine(_flashRoutine);
        _flashRoutine = null;
    }

    /// <summary>
    /// Has no end of its own and stops only through its coroutine, so _flashRoutine must keep the
    /// handle. It waits first, so the first punch comes a second after the warning starts.
    /// </summary>
    private IEnumerator FlashEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            FlashTime();
        }
    }

    public void FlashTime()
    {
        if (_timer == null || _levelInfo?.Economy == null || isTimeUp() || _gameEnded) return;
        // A small beat that stays inside the timer's own space, clear of the top bar and the pause button.
        if (Exists(View.TimeText)) Tweens.PunchScale(View.TimeText, new Vector3(15f, 15f, 0f), 0.5f);
    }
}
