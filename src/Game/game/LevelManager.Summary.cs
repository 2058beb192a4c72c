using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    // The summary video's reward: in the ledger's bonus, but shown on a line of its own.
    internal int _videoReward;

    /// <summary>What the play itself earned for the bonus line.</summary>
    private int PlayBonus => _streakBonus - _videoReward;

    /// <summary>The summary of the last game back to its empty look.</summary>
    private void ResetSummaryItems()
    {
        RemoveStarBursts();
        _videoReward = 0;
        Show(View.VideoRewardText, false);
        Show(View.CharacterPicture, false);
        foreach (var picture in View.GoalPictures) SetPicture(picture, View.EmptyNote);
        ResetLeaderboardMarks();
        Show(View.SummaryView, false);
        Show(View.IncreaseWinningsButton, false);
    }

    private void SetSummaryLines(int completion, int speed, int bonus, int total)
    {
        SetText(View.CompletionText, SummaryLine("txtCompletion", completion));
        SetText(View.SpeedText, SummaryLine("txtSpeed", speed));
        SetText(View.BonusText, SummaryLine("txtBonus", bonus));
        SetText(View.TotalText, SummaryLine("txtCoinsWon", total));
    }

    /// <summary>A line of the summary: its label, then the amount in the player's culture.</summary>
    private string SummaryLine(string key, int amount) => Tr(key) + " " + AmountText.Of(amount);

    /// <summary>Counts completion, speed, bonus and then the total into the balance, one after another.</summary>
    private void UpdateSummaryCount()
    {
        if (!(_hasWon || _gameEnded) || !_showScore) return;
        pointAnimTimer += Clock.DeltaTime;
        var t = pointAnimTimer / pointAnimDurationSec;
        var f = Math.Min(t, 1f);
        if (!isCompletetionCountComplete)
        {
            SetText(View.CompletionText, SummaryLine("txtCompletion", Part(_completionBonus, f)));
            isCompletetionCountComplete = CountDone(t);
        }
        else if (!isSpeedCountComplete)
        {
            SetText(View.SpeedText, SummaryLine("txtSpeed", Part(_speedBonus, f)));
            isSpeedCountComplete = CountDone(t);
        }
        else if (!isBonusCountComplete)
        {
            SetText(View.BonusText, SummaryLine("txtBonus", Part(PlayBonus, f)));
            isBonusCountComplete = CountDone(t);
            if (isBonusCountComplete) StartSummaryCoins();
        }
        else if (!isLevelCountComplete)
        {
            // One label for the total, from its first figure to its last.
            SetText(View.TotalText, SummaryLine("txtCoinsWon", Part(_levelScore, f)));
            if (_videoReward > 0) SetVideoLine(Part(_videoReward, f));
            GameManager.UncountedWinnings = _finalScore - _currentScore - Part(_finalScore - _currentScore, f);
            isLevelCountComplete = CountDone(t);
        }
        if (t >= 1.2f) Stop(View.ScoreCountingAudio);
        else if (_levelScore > 0) AudioHelper.PlaySoundFX(View.ScoreCountingAudio);
    }

    /// <summary>
    /// Leaving the summary before the total has been counted shows the rest of the winnings at once (they
    /// are in the balance since the game's end); the count then stands finished.
    /// </summary>
    private void CreditUncountedWinnings()
    {
        GameManager.UncountedWinnings = 0;
        isLevelCountComplete = true;
    }

    private static int Part(int amount, float fraction) => (int)(amount * (double)fraction);

    /// <summary>A finished count hands on a third of the way in, so the next one starts moving at once.</summary>
    private bool CountDone(float t)
    {
        if (t < 1f) return false;
        pointAnimTimer = 0.5f;
        return true;
    }

    private void StartSummaryCoins()
    {
        var coins = Exists(View.SummaryPanelCoins) ? View.SummaryPanelCoins.GetComponent<RewardAnimation>() : null;
        if (coins != null) coins.StartCoroutine(coins.FromTo());
    }

    // ---- the video that multiplies a lost game's winnings ----

    public void IncreaseWinnings()
    {
        Show(View.IncreaseWinningsButton, false);
        _isIncreaseWinningsAd = true;
        if (Ad != null)
        {
            StopBackgroundMusic();
            PlayMultiplyWinningsVideo();
        }
        GameManager.AnalyticsLogEvent("MulitplyScoreByX");
    }

    public void PlayMultiplyWinningsVideo() => Ad?.RequestAndShowRewardVideo();

    /// <summary>Pays the multiplied winnings once per game and counts the total again from the balance.</summary>
    public void PlayIncreaseWinningsRewardVideoCallback(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info("Ad failed");
                creatingCards = false;
                return;
            case ShowResult.Skipped:
                Log.Info("Ad Skipped");
                return;
        }
        Log.Info("Ad Finished. Rewarding player...");
        if (twoXHasbeenPaid) return;
        twoXHasbeenPaid = true;
        var reward = GameManager.IncreaseWinningAmountForAd(_levelScore);
        var paid = AddScore(ScoreType.Reward, reward);
        _videoReward += paid;
        Show(View.VideoRewardText, true);
        SetVideoLine(0);
        // The reward joins the balance and the save at once; the count goes on from what it showed, so a
        // part of the winnings not yet counted is still counted.
        var player = GameManager.Player;
        var shown = GameManager.ShownScore;
        player.Score = Saturating.Add(player.Score, paid);
        GameManager.Save();
        pointAnimTimer = 0.5f;
        _currentScore = shown;
        _finalScore = player.Score;
        GameManager.UncountedWinnings = _finalScore - _currentScore;
        isLevelCountComplete = false;
    }

    private void SetVideoLine(int amount) => SetText(View.VideoRewardText, SummaryLine("txtVideo", amount));
}
