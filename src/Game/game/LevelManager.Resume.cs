using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The game in progress outlives the window: after every move the model's state is saved beside the
/// profile (in the background), and the next start lays the game out again where it stood, paused, with
/// the same cards, the same time left and the entry already paid.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>After every move: the game as it stands goes to its file; a game that is over is not saved.</summary>
    private void SaveGameInProgress()
    {
        if (_board is not { } board || _endGameRecorded || board.Model.IsOver || _levelInfo?.Layout == null) return;
        GameManager.SaveGameInProgress(new SavedGame
        {
            Level = GameManager.Player.CurrentLevel,
            SlotIds = _levelInfo.Layout.Tableau.Select(s => s.Id).ToList(),
            FaceCount = Faces.Count,
            Now = Now,
            Board = board.Model.ToBoard(),
            Ledger = _ledger.Lines.Select(l => new SavedLedgerLine(l.Type, l.Amount)).ToList(),
            CardBack = cardBack,
            PowerUps = PowerUpButtonObjects().Select(b => b?.GetComponent<PowerUpButton>() is { PowerUp: { } p } button && b.ActiveSelf ? p : (PowerUpTypes?)null)
                .Where(p => p != null).Select(p => p!.Value).ToList(),
            Daily = _daily?.ToSaved(),
        });
    }

    /// <summary>The game still on is saved as it stands at this moment (the window is closing).</summary>
    public void SaveGameInProgressNow() => SaveGameInProgress();

    /// <summary>Why the saved game cannot be resumed in this game (its level or deck changed, or it fails the board's checks); null when it can.</summary>
    public string? ResumeProblem(SavedGame saved)
    {
        if (saved.Version != SavedGame.CurrentVersion) return "a saved game of another version";
        if (saved.Level < 1 || saved.Level > GameManager.TotalLevels) return $"no level {saved.Level}";
        LevelInfo level;
        try
        {
            level = GameManager.GetLevelInfo(saved.Level, true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException or FormatException)
        {
            return $"level {saved.Level} cannot be read";
        }
        if (level.Layout == null || !level.Layout.Tableau.Select(s => s.Id).SequenceEqual(saved.SlotIds)) return $"level {saved.Level} has another layout now";
        if (saved.FaceCount != Faces.Count) return "another deck";
        if (saved.Ledger.Count > BoardCheck.MostCards * 4 || saved.Ledger.Any(l => !Enum.IsDefined(l.Type))) return "its ledger";
        return BoardCheck.Problem(saved.Board, saved.SlotIds.Count, Faces.Count, saved.Now);
    }

    /// <summary>
    /// The saved game laid out again and paused: the pause dialog offers to resume it or to leave it (which
    /// ends it as a loss, as leaving always does). Nothing is charged; the game time goes on from the save.
    /// </summary>
    public void ResumeGame(SavedGame saved)
    {
        RemoveCardObjects();
        ClearStorePurchaseFlags();
        ResetSummaryItems();
        Show(View.SummaryConfetti, false);
        _delayGameUntil = Clock.Now;
        ResetState();
        _undoHeldBySolo = false;
        foreach (var obj in View.InitializeStartObjects) obj.SetActive(true);
        ChooseBackgroundMusic();
        cardBack = saved.CardBack != null && View.CardBacks.Contains(saved.CardBack) ? saved.CardBack : View.CardBacks.FirstOrDefault();
        GameManager.LevelCompletionType = LevelCompletionType.Uninitialized;
        Show(View.UndoButton, false);
        SetEndControlsActive(false);
        Show(View.NextLevelButton, false);
        var player = GameManager.Player;
        player.CurrentLevel = saved.Level;
        ResumeDaily(saved);
        _levelInfo = ReadLevelInfo(player.CurrentWorld, saved.Level);
        if (!string.IsNullOrEmpty(_levelInfo.BackgroundImage) && Exists(View.Background))
            View.Background.Picture = ResourceHelper.GetBackground(_levelInfo.BackgroundImage);
        foreach (var line in saved.Ledger) _ledger.Book(line.Type, line.Amount, false);
        var setup = SetupFor(_levelInfo);
        var model = GameModel.Adopt(setup, setup.Slots, ModelPlayer.From(player), Random, _ledger, saved.Board, saved.Now);
        _board = new LiveBoard(model, Clock.GameNow.AddSeconds(-saved.Now));
        LayOutSaved(model);
        InitializeText();
        SetText(View.LevelText, Format("{0} {1}", Tr("txtLevel"), player.CurrentLevel));
        SetText(View.LevelScoreText, AmountText.Of(_levelScore));
        SetSummaryLines(0, 0, 0, 0);
        SetStreakMeter(_streakGoalCount * 5 + model.Streak);
        if (player.IsBackgroundAudioOn) PlayBackgroundMusic();
        WarmUpRewardVideo();
        OfferInGameBuyButtons();
        foreach (var button in PowerUpButtonObjects()) button?.SetActive(false);
        for (var i = 0; i < Math.Min(3, saved.PowerUps.Count); i++) ShowPowerUpButton(i + 1, saved.PowerUps[i]);
        CheckUndoButton();
        CheckGameEnding();
        if (model.IsSoloRunning) StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloClearToPick));
        ShowDrawCount();
        Log.Info(Format("Resumed level {0} at {1:0.0} s", saved.Level, saved.Now));
        StartCoroutine(PauseWhenLanded());
    }

    private System.Collections.IEnumerator PauseWhenLanded()
    {
        yield return Wait.Seconds(ResumeFlight);
        Pause();
    }

    private const float ResumeFlight = 0.6f;

    /// <summary>The model's cards back on the table where they lay: the slots, the piles and the stock beside the board.</summary>
    private void LayOutSaved(GameModel model)
    {
        FitCameraToBoard();
        var layout = _levelInfo.Layout!;
        var slots = layout.Tableau;
        var lastZ = layout.z;
        foreach (var slot in slots)
        {
            slot.CardState = CardStateType.Tableau;
            slot.Z = layout.z - layout.zOffset * slot.Layer;
            lastZ = slot.Z;
        }
        var discard = layout.Discard;
        discard.CardState = CardStateType.Discard;
        discard.Id = slots.Count;
        discard.Z = lastZ;
        discard.Y = ViewBottom + PileLift;
        _discardPostion = new Vector3(discard.X, discard.Y, discard.Z);
        _wildCardZPosition = _discardPostion;
        var chained = new List<CardBehaviour>();
        foreach (var card in model.Tableau)
        {
            var slot = slots[card.Slot];
            var view = SavedCard(card, slot, slot);
            _tableau.Add(view);
            view.IsHidden = card.Hidden;
            if (card.HasChain) chained.Add(view);
            if (_levelInfo.UseBombs && slots[card.Slot].IsBombCard) view.BombAudioSource = View.BombTickAudioSource;
            if (card.BombVisible && double.IsFinite(card.BombDeadline)) view.ShowBombUntil(_board!.ClockAt(card.BombDeadline));
        }
        var draws = model.DrawPile;
        for (var j = 0; j < draws.Count; j++)
        {
            var slot = new Layout(layout.Draw) { Index = j, CardState = CardStateType.Draw, Id = slots.Count + 1 };
            slot.X = DrawTopX - DrawStep * (draws.Count - 1 - j);
            slot.Y = ViewBottom + PileLift;
            slot.Z = lastZ + layout.zOffset * (draws.Count - j);
            _drawPile.Push(SavedCard(draws[j], slot, slot));
        }
        foreach (var card in model.DiscardPile)
        {
            if (card == null)
            {
                _discardPile.Push(null);
                continue;
            }
            discardCount += 1;
            var at = new Layout(discard) { Z = discard.Z - 0.001f * discardCount };
            // Played from a slot or drawn, the card keeps that place as the one an undo takes it back to.
            var home = card.Slot >= 0 ? slots[card.Slot] : new Layout(layout.Draw) { X = DrawTopX, Y = ViewBottom + PileLift, Z = lastZ };
            _discardPile.Push(SavedCard(card, home, at));
        }
        PlaceChainCard(chained);
        if (model.WildCardsShown > 0) CreateWildCards(GameManager.Player.WildCards, _wildCardZPosition.Z);
        if (model.SoloCardsShown > 0) CreateRemoveCards(GameManager.Player.RemoveCards, _wildCardZPosition.Z);
    }

    /// <summary>One card object for the model's card: its home is the slot it came from, <paramref name="at"/> where it lies now.</summary>
    private CardBehaviour SavedCard(ModelCard card, Layout slot, Layout at)
    {
        var faces = Faces;
        var info = new Card
        {
            Suit = card.Suit,
            Value = card.Value,
            Face = card.Face >= 0 ? faces.Names[card.Face] : View.CardBonus,
            Back = cardBack,
            LayoutInfo = card.Slot >= 0 ? slot : null,
            CardState = card.Place switch
            {
                CardPlace.Tableau => CardStateType.Tableau,
                CardPlace.Draw => CardStateType.Draw,
                _ => CardStateType.Discard,
            },
        };
        var picture = card.Suit switch
        {
            SuitType.MoonCard => View.MoonCards.Length > 0 ? View.MoonCards[card.Id % View.MoonCards.Length] : info.Face,
            SuitType.Bonus => View.CardBonus,
            SuitType.Wild => View.WildCardSprite,
            SuitType.RemoveSeven => View.RemoveCardSprite,
            _ => info.Face,
        };
        var obj = NewCardObject(info, picture, cardBack);
        var view = obj.GetComponent<CardBehaviour>()!;
        if (card.Suit == SuitType.Bonus) ShowBonusValue(view, card.Value);
        obj.LocalEuler = new Vector3(0, 0, card.Place == CardPlace.Tableau ? slot.Rotation : 0);
        if (card.Place == CardPlace.Discard) obj.LocalEuler = new Vector3(0, 180, 0);
        view.Initialize(this);
        view.EnableBomb = card.BombArmed;
        obj.Name = Format("{0} - {1}", info.Name, slot.Id);
        view.SetLastPosition(slot.X, slot.Y, slot.Z);
        if (card.Place == CardPlace.Discard) view.IsFaceShowing = true;
        else if (card.FaceUp) view.ToggleFace(true);
        obj.Position = new Vector3(-10, 6, at.Z);
        Tweens.MoveTo(obj, new Vector3(at.X, at.Y, at.Z), ResumeFlight, Ease.OutQuad);
        _board!.Bind(card.Id, view);
        return view;
    }
}
