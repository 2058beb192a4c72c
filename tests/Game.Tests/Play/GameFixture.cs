/*
 * Sets up one playable card game without a window, so that a test can deal a known board, play
 * cards and read the outcome. The constructor fills the static GameManager, builds a host and a
 * view, and puts a LevelManager on the scene. A test then calls UseLayout and Start, fixes the
 * ranks it needs with Set or SetCurrent, and plays with Tap. GameManager is shared by the whole
 * process, so the test classes here sit in one xUnit collection, and a fixture is disposed before
 * the next one is built.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// One card game, headless: a fresh profile over a temporary data directory, a minimal game view, the
/// controller on a scene, and every level using the layout the test builds.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public static readonly string[] Faces = BuildFaces();

    public GameFixture(int seed = 1)
    {
        // Comes first because the host below runs on this fixture's clock, so game time moves only
        // as the test steps or jumps it.
        Manager = new GameManagerFixture();
        Host = new HeadlessHost(seed, Manager.Clock);
        GameManager.Dialogs = Host.Scene.Dialogs;
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        GameManager.AdNetwork = AdNetworkType.SponsorVideo;
        View = BuildView(Host.Scene);
        var obj = Host.Scene.World.AddChild("Controller");
        // The view is assigned in the initializer, so the controller already has it when
        // AddComponent attaches it to the scene.
        Level = obj.AddComponent(new LevelManager { View = View });
        // Leaving the table is only written down here, so a test can check where the game wanted
        // to go while the scene stays in place.
        Level.Leave = destination => Destinations.Add(destination);
        Host.Step();
    }

    public GameManagerFixture Manager { get; }
    public HeadlessHost Host { get; }
    public GameView View { get; }
    public LevelManager Level { get; }
    /// <summary>
    /// Looked up in GameManager on each read, so it follows the profile that is loaded now rather
    /// than the one from construction.
    /// </summary>
    public PlayerInfo Player => GameManager.Player;
    public List<GameDestination> Destinations { get; } = new();

    public EconomyInfo Economy { get; } = NewEconomy();

    /// <summary>The economy of the test levels: round figures that make the ledger easy to read.</summary>
    public static EconomyInfo NewEconomy() => new()
    {
        EconomyNumber = 1,
        GameExpense = -100,
        TimeGoal = 90,
        CardMatch = 10,
        UnplayedCard = 20,
        TimeGoalBonus = 5,
        Undo = -50,
        AdditionalCard = -200,
        CompletionReward = 1000,
    };

    /// <summary>Every level uses a fresh copy of the layout the function builds (the deal writes into it).</summary>
    public void UseLayout(Func<LayoutInfo> layout, Action<LevelInfo>? level = null)
    {
        // The layout function runs once per level, and ToList makes that happen here, so no two
        // levels get their LayoutInfo from the same call.
        var levels = Enumerable.Range(1, GameManager.TotalLevels).Select(n =>
        {
            // EconomyFileNumber 1 matches the EconomyNumber of the one economy handed over below;
            // the two numbers have to change together.
            var info = new LevelInfo { LevelNumber = n, EconomyFileNumber = 1, Layout = layout() };
            // Runs after the layout is in place, so the callback can change the level's flags,
            // such as UseBombs, as well as its slots.
            level?.Invoke(info);
            return info;
        }).ToList();
        GameManager.LevelList.Use(levels, new List<EconomyInfo> { Economy });
    }

    /// <summary>Deals and waits until the cards have landed and taps are taken.</summary>
    public void Start(int level = 1)
    {
        // Set before StartGame, which takes no level argument. UseLayout must have been called by
        // then, or the deal would not use the test's board.
        Player.CurrentLevel = level;
        Level.StartGame();
        // Long enough for the ordinary deal, which is still under way after 1.05 seconds; a
        // shorter wait would have the first taps refused.
        Host.RunFor(3.6);
    }

    /// <summary>
    /// Finds a card by its layout id among those still on the tableau. Single throws once the card
    /// has been played, so a test that needs it afterwards must keep the reference from before the
    /// tap.
    /// </summary>
    public CardBehaviour Slot(int id) => Level._tableau.Single(c => c.CardInfo.LayoutInfo!.Id == id);

    /// <summary>Gives the card another rank and suit, in the scene and in the game's model.</summary>
    public static void Set(CardBehaviour card, int value, SuitType suit = SuitType.Spades)
    {
        card.CardInfo.Value = value;
        card.CardInfo.Suit = suit;
        // Without a LevelManager or a model there is only the scene card to change, and that is
        // done by now.
        if (card.Manager is not LevelManager level || level.Model == null) return;
        var id = level._board!.IdOf(card);
        // A negative id means the board has no entry for this card, and it must not be used as an
        // index below.
        if (id < 0) return;
        // Replaces the card's entry with a copy that differs in rank and suit only, so its place
        // and slot stay as dealt. Without this step the scene and the model would disagree about
        // the card.
        level.ChangeBoard(b => b.Cards[id] = b.Cards[id] with { Value = value, Suit = suit });
    }

    /// <summary>Makes the discard top (the current card) the given rank.</summary>
    public void SetCurrent(int value, SuitType suit = SuitType.Hearts) => Set(Level.currentCard!, value, suit);

    /// <summary>
    /// Read anew each time: after a tap on it, the next read gives the card that was underneath.
    /// </summary>
    public CardBehaviour DrawTop => Level._drawPile.Peek()!;

    /// <summary>
    /// Hands the card straight to the controller, with no pointer input, and then runs one frame. A
    /// test that wants two clicks within the same frame calls Level.Check itself.
    /// </summary>
    public void Tap(CardBehaviour card)
    {
        Level.Check(card);
        Host.Step();
    }

    /// <summary>
    /// The unspent power-up cards of one suit, such as Wild. The state filter drops a card once it
    /// has been played, so the list shrinks as the stack is spent.
    /// </summary>
    public List<CardBehaviour> StockCards(SuitType suit) =>
        Level.CardObjects.Where(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau).ToList();

    /// <summary>
    /// Clears the static dialogs first, since they belong to this fixture's scene and would
    /// otherwise outlive it.
    /// </summary>
    public void Dispose()
    {
        GameManager.Dialogs = null;
        Manager.Dispose();
    }

    // ---- layouts ----

    public static Layout SlotAt(int id, float x, float y = 1, bool faceUp = true, int layer = 0, params int[] hiddenBy) =>
        new() { Id = id, X = x, Y = y, FaceUp = faceUp, Layer = layer, HiddenBy = hiddenBy.ToList() };

    /// <summary>A row of face-up cards nobody covers.</summary>
    public static LayoutInfo Row(int count) =>
        Board(Enumerable.Range(0, count).Select(i => SlotAt(i, -6 + 1.4f * i)).ToArray());

    /// <summary>
    /// Places the given slots together with fixed discard and draw piles at y = -3, clear of the y
    /// = 1 that SlotAt gives a slot by default. Slot ids are the caller's to choose and must
    /// differ, because Slot looks cards up by them.
    /// </summary>
    public static LayoutInfo Board(params Layout[] tableau) => new()
    {
        z = 0,
        zOffset = 0.01f,
        Tableau = tableau.ToList(),
        Discard = new Layout { X = 0, Y = -3 },
        Draw = new Layout { X = -5, Y = -3, XOffset = 0.05f },
    };

    // ---- view ----

    private static string[] BuildFaces()
    {
        var ranks = new[] { "2", "3", "4", "5", "6", "7", "8", "9", "10", "Jack", "Queen", "King", "Ace" };
        // Suits form the outer loop, so a face's index is 13 times the suit's position plus the
        // rank's: Heart_2 is 0, Heart_Ace 12, Diamond_2 13 and Spade_Ace 51. Reordering either
        // list would change the picture behind each index.
        return new[] { "Heart", "Diamond", "Club", "Spade" }.SelectMany(s => ranks.Select(r => s + "_" + r)).ToArray();
    }

    /// <summary>
    /// Gives the view bare objects under the names the tests can look for. Screen items hang under
    /// the canvas, the board under the world, and prefabs have no parent.
    /// </summary>
    private static GameView BuildView(Scene scene)
    {
        var screen = scene.Canvas.AddChild("Game");
        SceneObject Ui(string name) => screen.AddChild(name);
        SceneObject Button(string name)
        {
            var obj = Ui(name);
            obj.AddComponent<Button>();
            obj.AddChild("Label");
            return obj;
        }
        SoundSource Sound(string name, string clip) => Ui(name).AddComponent(new SoundSource { Clip = clip });
        // Made ahead of the view because the two stock counters are added as its children in the
        // initializer below.
        var board = scene.World.AddChild("Board");
        var streakBox = Ui("StreakBox");
        var summaryCoins = Ui("SummaryCoins");
        var view = new GameView
        {
            Board = board,
            Screen = screen,
            Background = scene.BackCanvas.AddChild("Background"),
            CardModel = CardTemplate.Create(),
            ChainForCards = CardTemplate.CreateChain(),
            RemoveSevenCardsAnimPrefab = new SceneObject("Guitar"),
            ConfettiPrefab = new SceneObject("Confetti"),
            RewardCoins = NewRewardCoins(),
            FloatingTextTemplate = new SceneObject("FloatingText"),
            FloatingTextCanvas = Ui("Floating"),
            PowerupInfoBannerPrefab = new SceneObject("Banner"),
            CardFaces = Faces,
            CardBacks = new[] { "Back_Purple", "Back_Teal" },
            MoonCards = new[] { "Card_Moon", "Card_Moon", "Card_Moon", "Card_Moon" },
            CharacterSprites = SummaryBand.Pictures,
            LevelText = Ui("Level"),
            TimeText = Ui("Time"),
            LevelScoreText = Ui("LevelScore"),
            HudCoinsText = Ui("Coins"),
            StreakMeter = Ui("Streak").AddComponent(new Slider { MaxValue = 15 }),
            StreakBox = streakBox,
            UndoButton = Button("Undo"),
            MoreCardsButton = Button("MoreCards"),
            MoreCardsVideoButton = Button("MoreCardsVideo"),
            EndGameButton = Button("EndGame"),
            InGameWildCardBuyButton = Button("BuyWild"),
            InGameRemoveCardsBuyButton = Button("BuySolo"),
            PowerUpButton1 = Button("Power1"),
            PowerUpButton2 = Button("Power2"),
            PowerUpButton3 = Button("Power3"),
            InsufficientFundsPanel = Ui("Insufficient"),
            WildCardCountText = board.AddChild("WildCount"),
            Remove7CountText = board.AddChild("SoloCount"),
            SummaryView = Ui("Summary"),
            SummaryPanel = Ui("SummaryPanel"),
            SummaryLevelText = Ui("SummaryLevel"),
            CompletionText = Ui("Completion"),
            SpeedText = Ui("Speed"),
            BonusText = Ui("Bonus"),
            TotalText = Ui("Total"),
            VideoRewardText = Ui("Video"),
            GoalPictures = new[] { Ui("GoalCompletion"), Ui("GoalSpeed"), Ui("GoalStreak") },
            LeaderboardGoalPictures = new[] { Ui("Lb1"), Ui("Lb2"), Ui("Lb3") },
            CharacterPicture = Ui("Character"),
            WonBackground = Ui("Won"),
            SummaryConfetti = Ui("Confetti"),
            NextLevelButton = Button("Next"),
            ReplayButton = Button("Replay"),
            MenuButton = Button("Menu"),
            IncreaseWinningsButton = Button("Increase"),
            IncreaseWinningsText = Ui("IncreaseText"),
            SummaryPanelCoins = summaryCoins,
            CardsBeingDealt = Sound("Deal", "Deal"),
            ShowTombstoneAudio = Sound("Tomb", "Whoosh"),
            BombTickAudioSource = Sound("Tick", "AmpTick"),
            CardFlipAudio = Sound("Flip", "CardFlip"),
            BrokenChainAudio = Sound("Chain", "ChainBreak"),
            MissedPlayAudio = Sound("Missed", "Punch"),
            BonusCardAudio = Sound("BonusCard", "Bonus"),
            StreakAudio = Sound("StreakAudio", "StreakClip1"),
            NotesAudio = Enumerable.Range(1, 19).Select(i => Sound("Note" + i, $"Streak{i:D2}")).ToArray(),
            StreakClips = new[] { "StreakClip1", "StreakClip2", "StreakClip3" },
            LevelWonAudio = Sound("WonAudio", "Win"),
            LevelLostAudio = Sound("Lost", "Lose"),
            ScoreCountingAudio = Sound("Counting", "CoinCount"),
            RunningOutOfTime = Sound("OutOfTime", "AmpTick"),
            BtnPressAudio = Sound("Press", "ButtonPress"),
            BandBackgroundAudios = new[] { "MenuMusic", "BonusMusic" },
            BackgroundMusic = Ui("Music").AddComponent(new SoundSource { IsMusic = true }),
        };
        return view;
    }

    /// <summary>
    /// The template for the coins that float up from a play. ScoringTests finds the copies among
    /// the board's children by the start of this name, so the name matters.
    /// </summary>
    private static SceneObject NewRewardCoins()
    {
        var coins = new SceneObject("RewardCoins");
        coins.AddComponent<BonusBehavior>();
        return coins;
    }
}
