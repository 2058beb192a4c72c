using System.Collections;
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private const int DeckSize = 52;
    private const float DealTime = 2f;
    private const float PileLift = 0.55f;

    /// <summary>
    /// The lowest height a card may take: the view's lower edge raised by half a card, so a card
    /// resting there shows whole; the piles and the cards beside the board stand 0.55 above it.
    /// </summary>
    private float ViewBottom => Scene.Camera.Edges.Bottom + CardTemplate.CardSize.Y / 2;
    private const float DrawStep = 0.05f;
    private const float DrawTopX = -0.75f;

    // Counters of one call of CreateCards.
    private int _dealBonusIndex;
    private int _dealCoin;
    private int _dealTableau;
    private int _dealMoon;

    /// <summary>Resets the controller and deals the current level.</summary>
    public void StartGame()
    {
        RemoveCardObjects();
        ClearStorePurchaseFlags();
        ResetSummaryItems();
        _extraCardsDeck = null;
        _bombCards = new List<CardBehaviour>();
        SetStreakMeter(0);
        Show(View.SummaryConfetti, false);
        _delayGameUntil = Clock.Now.AddSeconds(3);
        ResetState();
        _undoHeldBySolo = false;
        _isFirstGame = !GameManager.Player.SeenTutorials.HasFlag(Tutorials.BonusScreen) && GameManager.Player.CurrentLevel == 1;
        foreach (var obj in View.InitializeStartObjects) obj.SetActive(true);
        ChooseBackgroundMusic();
        SetCardBack();
        GameManager.LevelCompletionType = LevelCompletionType.Uninitialized;
        Show(View.UndoButton, false);
        SetEndControlsActive(false);
        Show(View.NextLevelButton, false);
        _levelInfo = ReadLevelInfo(GameManager.Player.CurrentWorld, GameManager.Player.CurrentLevel);
        if (!string.IsNullOrEmpty(_levelInfo.BackgroundImage) && Exists(View.Background))
            View.Background.Picture = ResourceHelper.GetBackground(_levelInfo.BackgroundImage);
        _levelTimeGoal = Economy.TimeGoal;
        InitializeText();
        ChargeEntry();
        Deal(_levelInfo, _levelInfo.HasBonusCard);
        SetText(View.LevelText, Format("{0} {1}", Tr("txtLevel"), GameManager.Player.CurrentLevel));
        SetSummaryLines(0, 0, 0, 0);
        if (GameManager.Player.IsBackgroundAudioOn) PlayBackgroundMusic();
        GameManager.Player.GamesPlayed = Saturating.Add(GameManager.Player.GamesPlayed, 1);
        GameManager.AnalyticsLogLevelStart(GameManager.Player.CurrentLevel);
        WarmUpRewardVideo();
        OfferInGameBuyButtons();
        UpdateTableau();
        GameManager.Save();
        StartCoroutine(EnablePowerUpButtonsAfter(0.25f));
    }

    internal void SetCardBack()
    {
        var backs = View.CardBacks;
        cardBack = backs.Length == 0 ? null : backs[Random.Range(0, backs.Length)];
    }

    /// <summary>The world number is only logged: levels are numbered across the worlds.</summary>
    internal LevelInfo ReadLevelInfo(int world, int level)
    {
        Log.Info(Format("ReadlevelInfo World: {0}, Level: {1}", world, level));
        try
        {
            return GameManager.GetLevelInfo(level, true);
        }
        catch (Exception e)
        {
            Log.Info(Format("Level {0} could not be read ({1}); playing level 1", level, e.Message));
            return GameManager.GetLevelInfo(1, true);
        }
    }

    internal void InitializeText()
    {
        SetText(View.TimeText, TextHelper.SecondsToTime(_levelTimeGoal));
        SetCaption(View.UndoButton, TextHelper.Undo(Economy.Undo, _undoCount));
        SetCaption(View.MoreCardsButton, TextHelper.MoreCard(5, Economy.AdditionalCard, _additionalCardCount, IsAdReady(), _isFirstGame));
        SetText(View.LevelScoreText, Format("{0}", 0));
        SetText(View.CompletionText, Format("COMPLETION {0}", 0));
        SetText(View.SpeedText, Format("SPEED {0}", 0));
        SetText(View.BonusText, Format("BONUS {0}", 0));
    }

    private void ChargeEntry()
    {
        var player = GameManager.Player;
        if (player.HasFreeGame) player.FreeGames -= 1;
        else AddScore(ScoreType.GameExpense, Economy.GameExpense);
    }

    internal void Deal(LevelInfo levelInfo, bool hasBonusCard)
    {
        DealCards(levelInfo, hasBonusCard);
        DealAgainWhileNotWinnable(levelInfo, hasBonusCard);
        DealStockCards();
        StartCoroutine(AudioHelper.PlaySoundFXAfter(View.ShowTombstoneAudio, 1.7f));
    }

    private void DealCards(LevelInfo levelInfo, bool hasBonusCard)
    {
        var cards = new Deck(Random).GetShuffledDeck(View.CardFaces, cardBack);
        cards = SetDeckLayout(cards, levelInfo.Layout!);
        // Higher levels deal fewer draw cards: the top cards of the draw pile to be are left out.
        var missing = Math.Min(GameManager.Player.CurrentLevel / 35, cards.Count);
        cards.RemoveRange(cards.Count - missing, missing);
        ConfigureChainCards(cards, levelInfo);
        PlaceChainCard(CreateCards(cards, levelInfo, hasBonusCard, DealTime));
    }

    /// <summary>The player's wild and solo cards, with the one-off gifts that come before their tutorials.</summary>
    private void DealStockCards()
    {
        var player = GameManager.Player;
        if (player.CurrentLevel >= 5 && !player.SeenTutorials.HasFlag(Tutorials.WildCard)) player.WildCards = Saturating.Add(player.WildCards, 5);
        if (player.CompletedLevel > 4 || player.CurrentLevel > 4) CreateWildCards(player.WildCards, _wildCardZPosition.Z);
        if (player.CurrentLevel >= 10 && !player.SeenTutorials.HasFlag(Tutorials.SoloCard)) player.RemoveCards = Saturating.Add(player.RemoveCards, 1);
        if (player.CompletedLevel > 9 || player.CurrentLevel > 9) CreateRemoveCards(player.RemoveCards, _wildCardZPosition.Z);
    }

    internal List<Card> SetDeckLayout(List<Card> cards, LayoutInfo layouts)
    {
        var n = layouts.Tableau.Count;
        var lastZ = layouts.z;
        for (var i = 0; i < n; i++)
        {
            var slot = layouts.Tableau[i];
            slot.CardState = CardStateType.Tableau;
            slot.Z = layouts.z - layouts.zOffset * slot.Layer;
            cards[i].LayoutInfo = slot;
            cards[i].CardState = CardStateType.Tableau;
            lastZ = slot.Z;
        }
        var discard = layouts.Discard;
        discard.CardState = CardStateType.Discard;
        discard.Id = n;
        discard.Z = lastZ;
        cards[n].LayoutInfo = discard;
        cards[n].CardState = CardStateType.Discard;
        for (var k = n + 1; k < DeckSize; k++)
        {
            var j = k - n - 1;
            var copy = new Layout(layouts.Draw) { Index = j, CardState = CardStateType.Draw, Id = n + 1 };
            copy.X += DrawStep * j;
            copy.Z = lastZ + layouts.zOffset * (DeckSize - k);
            cards[k].LayoutInfo = copy;
            cards[k].CardState = CardStateType.Draw;
        }
        // The future top of the draw pile lies at DrawTopX; the draw slot's own x cancels out.
        var shift = cards[DeckSize - 1].LayoutInfo!.X - DrawTopX;
        foreach (var card in cards)
            if (card.CardState == CardStateType.Draw) card.LayoutInfo!.X -= shift;
        return cards;
    }

    internal void ConfigureChainCards(List<Card> cards, LevelInfo levelInfo)
    {
        if (!levelInfo.UseChain || levelInfo.NumberOfChains <= 0) return;
        var candidates = cards.Where(c => c.LayoutInfo is { FaceUp: true, IsMoonCard: false } && c.CardState == CardStateType.Tableau).ToList();
        var picks = new HashSet<int>();
        for (var i = 0; i < levelInfo.NumberOfChains; i++) picks.Add(Random.Range(0, candidates.Count));
        for (var i = 0; i < candidates.Count; i++) candidates[i].LayoutInfo!.HasChain = picks.Contains(i);
    }

    /// <summary>Makes the card objects of a deal or of a batch of extra cards; returns the chained ones.</summary>
    internal List<CardBehaviour> CreateCards(List<Card> cards, LevelInfo levelInfo, bool showBonus, float time)
    {
        var layout = levelInfo.Layout!;
        _dealBonusIndex = Random.Range(0, layout.Tableau.Count - layout.Tableau.Count(s => s.FaceUp));
        _dealCoin = Random.Range(0, 2);
        var armed = levelInfo.NumberOfBombs <= 0 ? 0 : Random.Range(1, levelInfo.NumberOfBombs + 1);
        _dealTableau = 0;
        _dealMoon = 0;
        var chained = new List<CardBehaviour>();
        foreach (var card in cards)
        {
            var obj = NewCardObject(card, card.Face, card.Back);
            var cardObject = obj.GetComponent<CardBehaviour>()!;
            var slot = card.LayoutInfo!;
            obj.LocalEuler = new Vector3(0, 0, slot.Rotation);
            cardObject.Initialize(this);
            if (card.CardState == CardStateType.Tableau) AddTableauCard(cardObject, levelInfo, showBonus, chained);
            else if (card.CardState == CardStateType.Discard) AddDiscardCard(cardObject, slot);
            else AddDrawCard(cardObject, slot);
            obj.Name = Format("{0} - {1}", card.Name, slot.Id);
            cardObject.SetLastPosition(slot.X, slot.Y, slot.Z);
            if (slot.FaceUp) cardObject.ToggleFace(true);
            obj.Position = new Vector3(-10, 6, slot.Z);
            PositionCard(obj, cardObject, time);
        }
        // Only a deal arms bombs: a batch of extra cards must not arm more of the tableau's.
        if (_dealTableau > 0) ArmBombs(armed);
        return chained;
    }

    private void AddTableauCard(CardBehaviour cardObject, LevelInfo levelInfo, bool showBonus, List<CardBehaviour> chained)
    {
        var card = cardObject.CardInfo;
        var slot = card.LayoutInfo!;
        if (levelInfo.UseBombs && slot.IsBombCard)
        {
            cardObject.BombAudioSource = View.BombTickAudioSource;
            _bombCards.Add(cardObject);
            _hasBombs = true;
        }
        var isMoon = slot.IsMoonCard && levelInfo.UseMoonCard;
        // A moon card keeps the card it was dealt as, to become that card again; it never carries the bonus too.
        if (!isMoon && _dealTableau == _dealBonusIndex && levelInfo.HasBonusCard && _dealCoin == 0 && showBonus)
            MakeBonusCard(cardObject);
        if (isMoon)
        {
            card.Suit = SuitType.MoonCard;
            // Only the picture changes: the face name tells the suit back when the card is converted.
            cardObject.SetPictures(View.MoonCards[_dealMoon], card.Back);
            _dealMoon++;
            _hasMoonCard = true;
        }
        _tableau.Add(cardObject);
        if (slot.HasChain && levelInfo.UseChain) chained.Add(cardObject);
        _dealTableau++;
    }

    private void MakeBonusCard(CardBehaviour cardObject)
    {
        var card = cardObject.CardInfo;
        var reward = (double)Economy.CompletionReward;
        card.Suit = SuitType.Bonus;
        card.Face = View.CardBonus;
        card.Value = Random.Range((int)(reward * 0.05), (int)(reward * 0.15));
        cardObject.SetPictures(card.Face, card.Back);
    }

    private void AddDiscardCard(CardBehaviour cardObject, Layout slot)
    {
        slot.Y = ViewBottom + PileLift;
        _discardPile.Push(cardObject);
        currentCard = cardObject;
        var position = new Vector3(slot.X, slot.Y, slot.Z);
        if (_discardPostion == Vector3.Zero) _wildCardZPosition = position;
        _discardPostion = position;
    }

    private void AddDrawCard(CardBehaviour cardObject, Layout slot)
    {
        slot.Y = ViewBottom + PileLift;
        _drawPile.Push(cardObject);
    }

    private void ArmBombs(int armed)
    {
        if (_bombCards.Count == 0) return;
        Deck.Shuffle(_bombCards, Random);
        for (var i = 0; i < Math.Min(_bombCards.Count, armed); i++) _bombCards[i].EnableBomb = true;
    }

    internal void PositionCard(SceneObject gameObj, CardBehaviour card, float time)
    {
        Tweens.MoveTo(gameObj, card.LastPosition, time, Ease.InOutBack, Random.Range(0.1f, 1.5f));
        StartCoroutine(AudioHelper.PlaySoundFXAfter(View.CardsBeingDealt, 1f));
    }

    internal void PlaceChainCard(List<CardBehaviour> items)
    {
        foreach (var card in items)
        {
            var last = card.LastPosition;
            var chain = Scene.Instantiate(View.ChainForCards, View.Board);
            chain.Position = new Vector3(-10, 6, last.Z - 0.001f);
            chain.LocalEuler = new Vector3(0, 0, card.CardInfo.LayoutInfo?.Rotation ?? 0);
            card.Chain = chain;
            PositionCardChain(chain, last - new Vector3(0, 0, 0.001f));
        }
        if (items.Count > 0) _hasChainCards = true;
    }

    internal void PositionCardChain(SceneObject gameObj, Vector3 postion) =>
        Tweens.MoveTo(gameObj, postion, 1.5f, Ease.InOutBack, 2f);

    internal IEnumerator EnablePowerUpButtonsAfter(float time)
    {
        yield return Wait.Seconds(time);
        EnablePowerUpButtons();
    }

    internal void EnablePowerUpButtons()
    {
        SetPowerUpButtons();
        CheckTutorials();
    }

    private SceneObject NewCardObject(Card card, string? face, string? back)
    {
        var obj = Scene.Instantiate(View.CardModel, View.Board);
        var cardObject = obj.GetComponent<CardBehaviour>()!;
        cardObject.CardInfo = card;
        cardObject.SetPictures(face, back);
        _cardObjects.Add(cardObject);
        return obj;
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
