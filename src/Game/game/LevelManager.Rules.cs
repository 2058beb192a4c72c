using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The rules model decides what a tap does to the board; the controller plays out the model's events
/// in the scene: flights, turns, sounds, texts and the piles the scene keeps.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>A tap the model takes or turns away; false when the tap ends there (turned away, or a chain only broken).</summary>
    private bool PlayTap(CardBehaviour card)
    {
        var model = _board!.Model;
        RefreshPlayer();
        var taken = model.TapCard(_board.IdOf(card), 0, Now);
        PlayEvents(model.LastTap, card, 0);
        return taken;
    }

    /// <summary>The model's view of the profile follows the profile (a purchase or a reward may have changed it meanwhile).</summary>
    private void RefreshPlayer() => Model?.Player.Take(GameManager.Player);

    /// <summary>What the model's last call did, played out in order; the tap's kind picks the motions and sounds.</summary>
    private void PlayEvents(TapKind kind, CardBehaviour? tapped, int autoCount, PowerUpTypes? effect = null)
    {
        var board = _board!;
        var model = board.Model;
        var play = new PlayedTap();
        if (kind == TapKind.CollectBonus) AudioHelper.PlaySoundFX(View.BonusCardAudio);
        else if (kind == TapKind.Draw) AudioHelper.PlaySoundFX(View.CardFlipAudio, true);
        foreach (var e in model.Events) PlayEvent(board, e, kind, tapped, autoCount, effect, ref play);
        if (play.Missed) AudioHelper.PlaySoundFX(View.MissedPlayAudio, true);
        foreach (var card in model.Tableau)
            if (board.View(card) is { } view) view.IsHidden = card.Hidden;
        if (kind == TapKind.MoonPair)
        {
            if (_autoCount > 0) StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloClearToPick));
            PlayOnStreakAudio(View.FullMoonCardAudio);
        }
        if (kind == TapKind.Clear && play.Cleared && autoCount >= 1) AdvanceSoloRun();
        ShowDrawCount();
    }

    private void PlayEvent(LiveBoard board, GameEvent e, TapKind kind, CardBehaviour? tapped, int autoCount, PowerUpTypes? effect, ref PlayedTap play)
    {
        var card = board.View(e.Card);
        // A card the scene no longer shows (cut from the pile before a resume) has nothing to play out.
        if (e.Card >= 0 && card == null) return;
        switch (e.Kind)
        {
            case GameEventKind.StreakChanged:
                if (e.Amount == 0) ResetStreak();
                else play.Shown = ShowStreak(e.Amount, board.Model);
                break;
            case GameEventKind.Booked:
                PlayBooked(board.Model, e, tapped, ref play);
                break;
            case GameEventKind.Played:
                PlayCleared(card!, autoCount, ref play);
                break;
            case GameEventKind.Drawn:
                MoveToDiscardPile(card!, _discardPostion);
                _drawPile.Pop();
                _discardPile.Push(card);
                break;
            case GameEventKind.MissedPlay:
                AnimationHelper.PunchScale(card!.Object);
                play.Missed = true;
                break;
            case GameEventKind.Punched:
                Punch(card!);
                break;
            case GameEventKind.Turned:
                card!.ToggleFace(e.Amount == 1);
                break;
            case GameEventKind.ChainBroken:
                if (autoCount > 0) BreakChain(card!, null);
                else play.Chained = card;
                break;
            case GameEventKind.DiscardLost:
                LoseDiscardToChain(play.Chained!);
                break;
            case GameEventKind.FlewOff:
                _tableau.Remove(card!);
                if (effect is PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks) card!.MoveOffScreenAndDestroy(play.Left++ * ColorCardInterval);
                else if (kind == TapKind.WildOnMoon || effect == PowerUpTypes.RemoveMoon) card!.MoveOffScreenAndDestroy(0.5f);
                else FlyOffTop(card!);
                break;
            case GameEventKind.ChainRemoved:
                card!.ScaleUpChainAndDestroy(1f, 0.75f);
                break;
            case GameEventKind.BombDefused:
                card!.ShowBomb(false);
                break;
            case GameEventKind.BombPaused:
                card!.HideBomb();
                break;
            case GameEventKind.BombShown:
                StartCoroutine(ShowBombAfter(card!, e.Time));
                break;
            case GameEventKind.BombExploded:
                card!.ExplodeBomb();
                break;
            case GameEventKind.Lost when e.Amount == (int)LossReason.AmpOverload:
                LoseToBomb();
                break;
            case GameEventKind.MoonConverted:
                ConvertMoonCard(card!);
                break;
            case GameEventKind.DiscardCut:
                CutDiscardPileToTop();
                break;
            case GameEventKind.WildSpent:
                var wild = _discardPile.Pop();
                wild?.MoveOffScreenAndDestroy(0.5f);
                if (_discardPile.Count == 0) _discardPile.Push(null);
                break;
            case GameEventKind.Returned:
                if (e.Amount == 1) ReturnToDrawPile(card!);
                else ReturnToTableau(card!);
                break;
            case GameEventKind.NotEnoughCoins:
                Show(View.InsufficientFundsPanel, true);
                break;
            case GameEventKind.Won:
                StartCoroutine(EndGameAfter(0.5f));
                break;
        }
    }

    /// <summary>
    /// The score text adds play.Shown and play.Credited, so the StreakChanged and CardMatch events
    /// must have been played before; otherwise their part shows as 0.
    /// </summary>
    private void PlayCleared(CardBehaviour card, int autoCount, ref PlayedTap play)
    {
        _tableauCardsCleared.Add(card);
        if (autoCount == 0)
        {
            // Read before MoveToDiscardPile sends the card away, so the text appears just above
            // the place the card was taken from.
            var position = card.Object.Position;
            ShowScoreAnim(play.Shown + play.Credited, new Vector3(position.X, position.Y + 0.4f, ScoreTextZ), streakCount >= 6);
        }
        MoveToDiscardPile(card, _discardPostion);
        _tableau.Remove(card);
        _discardPile.Push(card);
        play.Cleared = true;
    }

    /// <summary>A ledger line the model booked: the balance and texts follow, and a win's lines show its goals.</summary>
    private void PlayBooked(GameModel model, GameEvent e, CardBehaviour? tapped, ref PlayedTap play)
    {
        if (e.Score == ScoreType.CompletionReward) StartWin();
        var booked = ShowBooked(e.Score, e.Amount);
        switch (e.Score)
        {
            case ScoreType.CardMatch:
                play.Credited = booked;
                break;
            case ScoreType.Reward when tapped != null:
                var position = tapped.Object.Position;
                ShowScoreAnim(booked, new Vector3(position.X, position.Y - 0.2f, ScoreTextZ), false);
                break;
            case ScoreType.CompletionReward:
                ShowGoalMet(CompletionGoal);
                break;
            case ScoreType.TimeGoalBonus:
                ShowGoalMet(SpeedGoal);
                break;
        }
    }

    private void StartWin()
    {
        Stop(View.RunningOutOfTime);
        GameManager.Player.GamesWon = Saturating.Add(GameManager.Player.GamesWon, 1);
    }

    /// <summary>Notes, meter and milestones of a run; returns the streak coins to show with the play.</summary>
    private int ShowStreak(int streak, GameModel model)
    {
        NoteStreak(streak);
        if (streak >= 1 && streak <= 19 && streak <= View.NotesAudio.Length)
            AudioHelper.PlaySoundFX(View.NotesAudio[streak - 1], true);
        var shown = streak <= 5 ? 0 : Economy.CardMatch;
        SetStreakMeter(_streakSliderValue + 1);
        if (streak == 3) FloatText(Tr("Awesome"));
        var milestone = CardRules.StreakMilestone(streak);
        if (milestone > 0)
        {
            shown = milestone * Economy.CardMatch;
            StartStreakCoins();
        }
        if (model.StreakGoalCompleted) ShowGoalMet(StreakGoal);
        if (milestone > 0) AnnounceStreak();
        return shown;
    }

    /// <summary>The player's first play on a chained card only breaks the chain, and costs the discard card.</summary>
    private void LoseDiscardToChain(CardBehaviour card)
    {
        // Null when the pile is empty or its top is the placeholder; the chain then breaks without
        // a card flying at it.
        var popped = _discardPile.Count > 0 ? _discardPile.Pop() : null;
        if (Exists(popped))
        {
            Tweens.RotateTo(popped!.Object, new Vector3(-45, 180, 45), 0.25f);
            Tweens.MoveTo(popped.Object, card.Object.Position, 0.5f);
        }
        BreakChain(card, popped);
    }

    /// <summary>
    /// Needs a card that still has its chain. The two coroutines run side by side: the effect
    /// starts after 0.2 seconds, the removal after 0.4, and the removal also gets the popped card,
    /// if there is one.
    /// </summary>
    private void BreakChain(CardBehaviour card, CardBehaviour? popped)
    {
        StartCoroutine(ChainEffectAfter(card.Chain!, 0.2f));
        StartCoroutine(RemoveChainAfter(card, popped, 0.4f));
        AudioHelper.PlaySoundFX(View.BrokenChainAudio);
    }

    /// <summary>What one tap's events gather for the motions that follow them.</summary>
    private struct PlayedTap
    {
        /// <summary>
        /// Coins from ShowStreak, for the score text only; they are not booked from here.
        /// </summary>
        public int Shown;
        public int Credited;
        public bool Missed;
        public bool Cleared;
        /// <summary>
        /// Cards sent off so far by a colour power-up; it sets the delay of the next one.
        /// </summary>
        public int Left;
        public CardBehaviour? Chained;
    }
}
