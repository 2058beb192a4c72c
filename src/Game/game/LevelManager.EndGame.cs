/*
 * Takes a game from its end to the next screen. EndGame runs its body once, guarded by
 * _endGameRecorded: it settles the model, books statistics and winnings, and starts the delayed
 * coroutine that shows the summary. From there NextLevel and ReplayLevel pass through LeaveAs,
 * which notes the choice in GameManager.LevelCompletionType before LoadMenu reads it. LoadMenu,
 * guarded by _doneClicked, picks the destination, and LoadLevelAfter clears the table and raises
 * Leave. The delays are coroutines, so state they read later, such as _hasWon and the goal flags,
 * must hold until they have run.
 */
using System.Collections;
using System.Numerics;
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>
    /// If the game ends some other way during the wait, the late call returns at EndGame's guard
    /// and nothing is booked twice.
    /// </summary>
    internal IEnumerator EndGameAfter(float time)
    {
        yield return Wait.Seconds(time);
        EndGame();
    }

    /// <summary>Ends the game (won, lost or given up) and records it once.</summary>
    public void EndGame()
    {
        if (_endGameRecorded) return;
        // Set before the rest of the work because other code reads it too: AdvanceModel stops
        // advancing the model and ShowDrawCount hides its count once it is true.
        _endGameRecorded = true;
        // The model ends a game that is still on (the end button); a win, a bomb or a leave ended it already.
        if (Model is { IsOver: false } model) model.Apply(GameMove.EndGame, Now);
        GameManager.ClearGameInProgress();
        ClosePowerUpDialog();
        ClosePause();
        StopFlashing();
        StopBackgroundMusic();
        Stop(View.RunningOutOfTime);
        GameManager.UpdateGamesPlayed();
        MarkEmptyCounts();
        HideInGameBuyButtons();
        if (_hasWon) ShowWon();
        else ShowLost();
        ShowLossReason();
        ShowBandMember();
        var player = GameManager.Player;
        GameManager.AnalyticsLogLevelEnd(player.CurrentLevel);
        GameManager.UpdateQuests(_hasWon, _timeGoalCompleted, _tableauCardsCleared.Select(c => c.CardInfo).ToList(), _levelScore, _numberRemainingCards);
        GameManager.LevelCompletionType = LevelCompletionType.None;
        SetEndControlsActive(false);
        AnimationHelper.MoveBottomButtonDown(View.UndoButton);
        // CompletedLevel only rises here: winning level 3 again with CompletedLevel at 7 leaves it
        // at 7.
        if (_hasWon && player.CompletedLevel < player.CurrentLevel) player.CompletedLevel = player.CurrentLevel;
        StartCoroutine(ShowSummaryAfter(1f, true));
        GameManager.LevelCompleted = true;
        // A day's deal leaves the level's goals and the season alone (EndDaily records it instead).
        if (_daily == null) GameManager.UpdatePlayerStats(player.CurrentWorld, player.CurrentLevel, _completionGoalCompleted, _streakGoalCompleted, _timeGoalCompleted, _levelScore);
        RecordStatistics();
        EndDaily();
        // The winnings are the player's from here: booked and saved now; the summary only counts them up.
        _currentScore = player.Score;
        // _currentScore must be taken before this sum and player.Score set after it. With a score
        // of 1000 and a level score of 250, the final score is 1250 and the uncounted winnings are
        // 250. Taking the winnings as a difference keeps them equal to what was really added, even
        // if the sum is capped.
        _finalScore = Saturating.Add(player.Score, _levelScore);
        player.Score = _finalScore;
        GameManager.UncountedWinnings = _finalScore - _currentScore;
        GameManager.Save();
        Show(View.WildCardCountText, false);
        Show(View.Remove7CountText, false);
        Show(View.DrawCountText, false);
        StartCoroutine(HideCardsAfter(1f));
        // The submission is not awaited, so ending the game does not wait for it; without a
        // leaderboard it is skipped.
        if (!IsDailyGame) _ = GameManager.Leaderboard?.SubmitAfterGame(player.DisplayName, player.DisplayNameSource);
        else SendDailyResults();
    }

    /// <summary>
    /// A part worth zero has nothing to count up, so its count is marked complete from the start.
    /// </summary>
    private void MarkEmptyCounts()
    {
        if (_completionBonus == 0) isCompletetionCountComplete = true;
        if (_speedBonus == 0) isSpeedCountComplete = true;
        if (_streakBonus == 0) isBonusCountComplete = true;
        if (_levelScore == 0) isLevelCountComplete = true;
    }

    private void ShowWon()
    {
        if (Exists(View.ConfettiPrefab))
        {
            var confetti = Scene.Instantiate(View.ConfettiPrefab, View.ConfettiPrefab.Parent ?? View.Screen);
            confetti.SetActive(true);
            Scene.Destroy(confetti, 2f);
        }
        AudioHelper.PlaySoundFX(View.LevelWonAudio);
        Show(View.IncreaseWinningsButton, false);
        Show(View.NextLevelButton, !IsDailyGame);
        Show(View.WonBackground, true);
        // CurrentLevel is still the level just won, as LoadMenu raises it only later, hence the +
        // 1.
        GameManager.AnalyticsLogLevelUp(GameManager.Player.CurrentLevel + 1);
    }

    private void ShowLost()
    {
        if (NetworkReachability.IsReachable && IsAdReady() && !GameManager.IsAmazonBuild)
        {
            Show(View.IncreaseWinningsButton, true);
            var offer = GameManager.IncreaseWinningAmountForAd(_levelScore);
            SetText(View.IncreaseWinningsText, AmountText.Gain(offer));
        }
        Show(View.WonBackground, false);
        AudioHelper.PlaySoundFX(View.LevelLostAudio);
    }

    /// <summary>The band member who greets this result on the summary.</summary>
    private void ShowBandMember()
    {
        var result = SummaryBand.ResultOf(_hasWon, _completionGoalCompleted && _timeGoalCompleted && _streakGoalCompleted, _lossReason);
        // With no picture for this result, the character picture is left as it was.
        if (!View.CharacterSprites.TryGetValue(result, out var picture) || !Exists(View.CharacterPicture)) return;
        View.CharacterPicture.Picture = picture;
        View.CharacterPicture.SetActive(true);
    }

    /// <summary>The summary's line that says why the game was lost; none after a win.</summary>
    private void ShowLossReason()
    {
        if (_hasWon)
        {
            Show(View.LossReasonText, false);
            return;
        }
        SetText(View.LossReasonText, Tr(GameTextKeys.ForLoss(_lossReason)));
        Show(View.LossReasonText, true);
    }

    internal IEnumerator ShowSummaryAfter(float time, bool showScore)
    {
        yield return Wait.Seconds(time);
        Show(View.SummaryView, true);
        Show(View.SummaryPanel, true);
        View.SummaryCodeButton?.Show(Code);
        _showScore = showScore;
        if (_hasWon) StartCoroutine(ShowConfettiBoxAfter(1f));
    }

    /// <summary>A burst of confetti from each star the game earned, and from no other.</summary>
    internal IEnumerator ShowConfettiBoxAfter(float time)
    {
        yield return Wait.Seconds(time);
        if (!Exists(View.SummaryConfetti)) yield break;
        // The order must match the indexes GoalPicture takes: 0 completion, 1 time, 2 streak.
        // UpdatePlayerStats takes the same flags with streak before time.
        bool[] earned = { _completionGoalCompleted, _timeGoalCompleted, _streakGoalCompleted };
        for (var goal = 0; goal < earned.Length; goal++)
        {
            if (!earned[goal] || GoalPicture(goal) is not { } star) continue;
            // Created inactive so that it is centred on its star before it is first seen.
            var burst = Scene.Instantiate(View.SummaryConfetti, star, active: false);
            burst.LocalPosition = Vector3.Zero;
            burst.SetActive(true);
            _starBursts.Add(burst);
        }
    }

    private readonly List<SceneObject> _starBursts = new();

    private void RemoveStarBursts()
    {
        foreach (var burst in _starBursts) Scene.Destroy(burst);
        _starBursts.Clear();
    }

    internal IEnumerator HideCardsAfter(float time)
    {
        yield return Wait.Seconds(time);
        // Iterates over a copy, so a change to the card collection during the loop cannot break
        // it.
        foreach (var card in CardObjects.ToList()) AnimationHelper.MoveRotateCardOffScreen(card);
    }

    // ---- leaving the summary ----

    public void NextLevel() => LeaveAs(LevelCompletionType.Next);

    public void ReplayLevel() => LeaveAs(LevelCompletionType.Replay);

    private void LeaveAs(LevelCompletionType completionType)
    {
        // LoadMenu has the same guard, but without this one a second tap would still overwrite
        // LevelCompletionType before being turned away.
        if (_doneClicked) return;
        // A day's deal leads to no next level of the tour, and is played again from its own screen.
        GameManager.LevelCompletionType = IsDailyGame ? LevelCompletionType.None : completionType;
        LoadMenu();
    }

    /// <summary>
    /// Called directly, without NextLevel or ReplayLevel, it finds the None that EndGame stored, so
    /// the level does not advance and an ordinary game returns to the map unless a mini game or
    /// bonus round comes first.
    /// </summary>
    public void LoadMenu()
    {
        if (_doneClicked) return;
        _doneClicked = true;
        AudioHelper.PlaySoundFX(View.BtnPressAudio);
        var player = GameManager.Player;
        player.PreviousLevel = player.CurrentLevel;
        // The comparison includes the last level: with 50 levels, winning level 50 and choosing
        // next moves CurrentLevel to 51, where it stops rising.
        if (GameManager.TotalLevels >= player.CurrentLevel && _hasWon && GameManager.LevelCompletionType == LevelCompletionType.Next)
            player.CurrentLevel += 1;
        player.SingleGameScore = _singleGameScore;
        // Read before LeaveDaily, so the destination chosen below does not depend on what that
        // call does to the daily state.
        var fromDaily = IsDailyGame;
        LeaveDaily();
        CreditUncountedWinnings();
        GameManager.Save();
        if (MiniGameManager.IsOffered(_hasWon, _completionGoalCompleted, _timeGoalCompleted, _streakGoalCompleted))
        {
            StartCoroutine(LoadLevelAfter(0.5f, GameDestination.MiniGame));
        }
        else if (GameManager.ShowBonusRound())
        {
            StartCoroutine(LoadLevelAfter(0.5f, GameDestination.GiftGame));
            GameManager.Save();
        }
        else
        {
            StartCoroutine(LoadLevelAfter(0.25f, fromDaily ? GameDestination.DailyDeal : NextGameOrMap()));
        }
        Show(View.SummaryConfetti, false);
    }

    /// <summary>Next and replay go straight into a game; the menu button goes back to the map.</summary>
    private static GameDestination NextGameOrMap() =>
        GameManager.LevelCompletionType is LevelCompletionType.Next or LevelCompletionType.Replay
            ? GameDestination.NextGame
            : GameDestination.LevelMap;

    internal IEnumerator LoadLevelAfter(float time, GameDestination destination)
    {
        // A second is added to the caller's delay: 0.25 waits 1.25 seconds and 0.5 waits 1.5.
        yield return Wait.Seconds(time + 1f);
        _isPlayGame = false;
        GameManager.UncountedWinnings = 0;
        Cover.LiftAll();
        RemoveCardObjects();
        // For the mini game and the gift game the summary stays shown.
        if (destination is GameDestination.LevelMap or GameDestination.NextGame or GameDestination.DailyDeal)
        {
            Show(View.SummaryPanel, false);
            Show(View.SummaryView, false);
        }
        // Raised last, so listeners run after the cards are removed and the winnings reset.
        Leave?.Invoke(destination);
    }

    /// <summary>
    /// Destroys each card's chain and object, then empties all four collections together so that
    /// none keeps a reference to a destroyed card.
    /// </summary>
    private void RemoveCardObjects()
    {
        foreach (var card in CardObjects.ToList())
        {
            if (Exists(card.Chain)) Scene.Destroy(card.Chain);
            Scene.Destroy(card.Object);
        }
        _cardObjects.Clear();
        _tableau.Clear();
        _drawPile.Clear();
        _discardPile.Clear();
    }
}
