using System.Collections;
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    internal const int DeckSize = 52;
    private const float DealTime = 2f;
    private const float PileLift = 0.55f;

    /// <summary>
    /// The lowest height a card may take: the view's lower edge raised by half a card, so a card
    /// resting there shows whole; the piles and the cards beside the board stand 0.55 above it.
    /// </summary>
    private float ViewBottom => Scene.Camera.Edges.Bottom + CardTemplate.CardSize.Y / 2;
    /// <summary>How far apart the draw pile fans its cards; tighter with large cards, so the grown pile stays clear of the bottom buttons.</summary>
    internal static float DrawStep => GameManager.Settings.LargeCards ? 0.02f : 0.05f;
    internal const float DrawTopX = -0.75f;

    // Moon pictures handed out by this deal.
    private int _dealMoon;

    private DeckFaces? _deckFaces;
    private Rgba? _timeColor;

    /// <summary>Resets the controller and deals the current level.</summary>
    public void StartGame()
    {
        RemoveCardObjects();
        ClearStorePurchaseFlags();
        ResetSummaryItems();
        SetStreakMeter(0);
        Show(View.SummaryConfetti, false);
        _delayGameUntil = Clock.Now.AddSeconds(AnimationPace.DealGate(3));
        ResetState();
        _undoHeldBySolo = false;
        foreach (var obj in View.InitializeStartObjects) obj.SetActive(true);
        ChooseBackgroundMusic();
        SetCardBack();
        GameManager.LevelCompletionType = LevelCompletionType.Uninitialized;
        Show(View.UndoButton, false);
        SetEndControlsActive(false);
        Show(View.NextLevelButton, false);
        BeginDaily();
        _levelInfo = ReadLevelInfo(GameManager.Player.CurrentWorld, GameManager.Player.CurrentLevel);
        if (!string.IsNullOrEmpty(_levelInfo.BackgroundImage) && Exists(View.Background))
            View.Background.Picture = ResourceHelper.GetBackground(_levelInfo.BackgroundImage);
        FitCameraToBoard();
        Deal(_levelInfo, _levelInfo.HasBonusCard);
        InitializeText();
        SetText(View.LevelText, Format("{0} {1}", Tr("txtLevel"), GameManager.Player.CurrentLevel));
        SetSummaryLines(0, 0, 0, 0);
        if (GameManager.Player.IsBackgroundAudioOn) PlayBackgroundMusic();
        GameManager.AnalyticsLogLevelStart(GameManager.Player.CurrentLevel);
        WarmUpRewardVideo();
        OfferInGameBuyButtons();
        UpdateTableau();
        GameManager.Save();
        StartCoroutine(EnablePowerUpButtonsAfter(0.25f));
        StartCoroutine(SaveGameInProgressAfter(0.3f));
        ShowDrawCount();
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
        // A game starts with the timer in its own colour again (a lost time goal dims it).
        if (Exists(View.TimeText)) View.TimeText.Color = _timeColor ??= View.TimeText.Color;
        SetCaption(View.UndoButton, TextHelper.Undo(Economy.Undo, _undoCount));
        SetCaption(View.MoreCardsButton, TextHelper.MoreCard(5, Economy.AdditionalCard, _additionalCardCount, IsAdReady(), _isFirstGame));
        SetText(View.LevelScoreText, AmountText.Of(0));
        SetSummaryLines(0, 0, 0, 0);
    }

    /// <summary>
    /// The rules model deals (the entry, the board, the stock beside it); the scene lays out what it dealt
    /// and sends the cards flying. The model's player is a copy: what the deal changed is written back.
    /// </summary>
    internal void Deal(LevelInfo levelInfo, bool hasBonusCard)
    {
        var player = GameManager.Player;
        var dealer = new GameModel(SetupFor(levelInfo), ModelPlayer.From(player), Random, _ledger) { FreeEntry = _daily != null };
        _board = new LiveBoard(dealer, Clock.GameNow);
        var named = TakeNamedDealSeed();
        var board = dealer.DealTable(0, named ?? GameModel.NewDealSeed(Random));
        player.FreeGames = dealer.Player.FreeGames;
        foreach (var e in dealer.Events)
            if (e.Kind == GameEventKind.Booked) ShowBooked(e.Score, e.Amount);
        LayOutDeal(board, levelInfo, hasBonusCard);
        // A deal named by a code is that deal, winnable or not.
        if (named == null) DealAgainWhileNotWinnable(dealer, levelInfo, hasBonusCard);
        DealStockCards(dealer);
        StartCoroutine(AudioHelper.PlaySoundFXAfter(View.ShowTombstoneAudio, 1.7f));
    }

    /// <summary>The seed of the code the player gave for this level, taken once; null for a deal of its own.</summary>
    private int? TakeNamedDealSeed()
    {
        if (_daily != null) return _daily.Code.Seed;
        var code = GameManager.NextDealCode;
        GameManager.NextDealCode = null;
        return code is { } c && c.Level == GameManager.Player.CurrentLevel ? c.Seed : null;
    }

    /// <summary>The code of the game being played (null before its deal).</summary>
    public DealCode? Code => _board?.Model is { DealSeed: >= 0 } model ? model.Code : null;

    /// <summary>Lays out and sends flying the cards of a deal (<see cref="DealPlan"/>).</summary>
    private void LayOutDeal(DealtBoard board, LevelInfo levelInfo, bool hasBonusCard)
    {
        var faces = Faces;
        var cards = board.Order.Select(face => NewCard(faces, face)).ToList();
        cards = SetDeckLayout(cards, levelInfo.Layout!);
        // Higher levels deal fewer draw cards: the top cards of the draw pile to be are left out.
        cards.RemoveRange(board.Cards.Length, cards.Count - board.Cards.Length);
        MarkChains(cards, board.Cards, levelInfo);
        // The model numbered the dealt cards in the order they are made here.
        var first = _cardObjects.Count;
        PlaceChainCard(CreateCards(cards, board.Cards, levelInfo, hasBonusCard, AnimationPace.DealFlight(DealTime)));
        BindNew(first, Enumerable.Range(0, cards.Count));
    }

    /// <summary>The card objects made since <paramref name="first"/> show the model's cards of the given ids, in order.</summary>
    private void BindNew(int first, IEnumerable<int> ids)
    {
        var k = first;
        foreach (var id in ids) _board!.Bind(id, _cardObjects[k++]);
    }

    /// <summary>The deck's faces read into suits and ranks, kept while the view's face list stays the same.</summary>
    internal DeckFaces Faces
    {
        get
        {
            // A controller without a view (a fixture's) has a deck of no faces.
            var names = View?.CardFaces ?? Array.Empty<string>();
            if (_deckFaces == null || !ReferenceEquals(_deckFaces.Source, names)) _deckFaces = new DeckFaces(names);
            return _deckFaces;
        }
    }

    private GameSetup? _rulesSetup;

    /// <summary>What the rules model plays the level being played with (a level still to be read deals nothing).</summary>
    internal GameSetup RulesSetup => SetupFor(_levelInfo);

    private GameSetup SetupFor(LevelInfo? level)
    {
        var faces = Faces;
        if (_rulesSetup == null || !ReferenceEquals(_rulesSetup.Level, level) || !ReferenceEquals(_rulesSetup.Faces, faces))
            _rulesSetup = GameSetup.ForBoard(level, faces);
        return _rulesSetup;
    }

    private Card NewCard(DeckFaces faces, int face) =>
        new() { Suit = faces.Suits[face], Value = faces.Values[face], Face = faces.Names[face], Back = cardBack };

    /// <summary>The player's wild and solo cards beside the board, with the one-off gifts the model gave before their tutorials.</summary>
    private void DealStockCards(GameModel dealer)
    {
        var player = GameManager.Player;
        var stock = CardRules.Stock(player.CurrentLevel, player.CompletedLevel, player.SeenTutorials);
        dealer.DealStock();
        player.WildCards = dealer.Player.WildCards;
        player.RemoveCards = dealer.Player.RemoveCards;
        player.GamesPlayed = dealer.Player.GamesPlayed;
        if (stock.ShowWild) CreateWildCards(player.WildCards, _wildCardZPosition.Z);
        if (stock.ShowSolo) CreateRemoveCards(player.RemoveCards, _wildCardZPosition.Z);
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

    /// <summary>The slots the deal chained keep the mark in the layout, which the chain pictures follow.</summary>
    private static void MarkChains(List<Card> cards, DealtCard[] dealt, LevelInfo levelInfo)
    {
        if (!levelInfo.UseChain || levelInfo.NumberOfChains <= 0) return;
        for (var i = 0; i < cards.Count; i++)
            if (dealt[i].Place == CardPlace.Tableau) cards[i].LayoutInfo!.HasChain = dealt[i].HasChain;
    }

    /// <summary>Makes the card objects of a deal or of a batch of extra cards, as dealt; returns the chained ones.</summary>
    internal List<CardBehaviour> CreateCards(List<Card> cards, IReadOnlyList<DealtCard> dealt, LevelInfo levelInfo, bool showBonus, float time)
    {
        _dealMoon = 0;
        var chained = new List<CardBehaviour>();
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var obj = NewCardObject(card, card.Face, card.Back);
            var cardObject = obj.GetComponent<CardBehaviour>()!;
            var slot = card.LayoutInfo!;
            obj.LocalEuler = new Vector3(0, 0, slot.Rotation);
            cardObject.Initialize(this);
            if (card.CardState == CardStateType.Tableau) AddTableauCard(cardObject, dealt[i], levelInfo, showBonus, chained);
            else if (card.CardState == CardStateType.Discard) AddDiscardCard(cardObject, slot);
            else AddDrawCard(cardObject, slot);
            obj.Name = Format("{0} - {1}", card.Name, slot.Id);
            cardObject.SetLastPosition(slot.X, slot.Y, slot.Z);
            if (slot.FaceUp) cardObject.ToggleFace(true);
            obj.Position = new Vector3(-10, 6, slot.Z);
            PositionCard(obj, cardObject, time, AnimationPace.DealDelay(dealt[i].Delay));
        }
        return chained;
    }

    private void AddTableauCard(CardBehaviour cardObject, DealtCard dealt, LevelInfo levelInfo, bool showBonus, List<CardBehaviour> chained)
    {
        var card = cardObject.CardInfo;
        var slot = card.LayoutInfo!;
        // The model counts the bomb down (BombShown); the card shows it and ticks.
        if (levelInfo.UseBombs && slot.IsBombCard) cardObject.BombAudioSource = View.BombTickAudioSource;
        cardObject.EnableBomb = dealt.BombArmed;
        if (dealt.Suit == SuitType.Bonus && showBonus) MakeBonusCard(cardObject, dealt.Value);
        if (dealt.Suit == SuitType.MoonCard)
        {
            card.Suit = SuitType.MoonCard;
            // Only the picture changes: the face name tells the suit back when the card is converted.
            cardObject.SetPictures(View.MoonCards[_dealMoon], card.Back);
            _dealMoon++;
        }
        _tableau.Add(cardObject);
        if (dealt.HasChain) chained.Add(cardObject);
    }

    private void MakeBonusCard(CardBehaviour cardObject, int value)
    {
        var card = cardObject.CardInfo;
        card.Suit = SuitType.Bonus;
        card.Face = View.CardBonus;
        card.Value = value;
        cardObject.SetPictures(card.Face, card.Back);
        ShowBonusValue(cardObject, value);
    }

    /// <summary>The bonus card's plate says what collecting it pays, from the moment it is dealt.</summary>
    private static void ShowBonusValue(CardBehaviour card, int value)
    {
        if (card.Object.Find("Text") is not { } plate) return;
        plate.Text = AmountText.Of(value);
        plate.SetActive(true);
    }

    private void AddDiscardCard(CardBehaviour cardObject, Layout slot)
    {
        slot.Y = ViewBottom + PileLift;
        _discardPile.Push(cardObject);
        var position = new Vector3(slot.X, slot.Y, slot.Z);
        if (_discardPostion == Vector3.Zero) _wildCardZPosition = position;
        _discardPostion = position;
    }

    private void AddDrawCard(CardBehaviour cardObject, Layout slot)
    {
        slot.Y = ViewBottom + PileLift;
        _drawPile.Push(cardObject);
    }

    internal void PositionCard(SceneObject gameObj, CardBehaviour card, float time, float delay)
    {
        Tweens.MoveTo(gameObj, card.LastPosition, time, Ease.InOutBack, delay);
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
    }

    internal void PositionCardChain(SceneObject gameObj, Vector3 postion) =>
        Tweens.MoveTo(gameObj, postion, AnimationPace.DealFlight(1.5f), Ease.InOutBack, AnimationPace.DealFlight(2f));

    internal IEnumerator EnablePowerUpButtonsAfter(float time)
    {
        yield return Wait.Seconds(time);
        EnablePowerUpButtons();
    }

    /// <summary>The dealt game is saved once its power-ups are on offer: the entry is paid, so a restart resumes it.</summary>
    private IEnumerator SaveGameInProgressAfter(float time)
    {
        yield return Wait.Seconds(time);
        SaveGameInProgress();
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
