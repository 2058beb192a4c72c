/*
 * Builds the tree of view objects that a game controller works on, with no window behind it. Build
 * takes a scene, hangs the screen objects under its canvas, the board under its world and the
 * background under its back canvas, and returns them gathered in one GameView. Its local functions
 * make plain, button and sound objects, and each call adds its object to the screen as a side
 * effect. The names of the card faces are worked out once for the class, while the objects are
 * made anew on each call.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>
/// The card game's view objects for a window-less run: the same objects and assets the controller
/// works with, without the look (positions, sizes and pictures of the screen do not matter here).
/// </summary>
public static class RunnerView
{
    /// <summary>
    /// Build hands out this same array each time, so its entries must not be changed for the sake
    /// of one view.
    /// </summary>
    private static readonly string[] Faces = BuildFaces();

    /// <summary>
    /// Each call adds a whole new set of objects, so a second call on the same scene would leave
    /// two boards and two screens in it.
    /// </summary>
    public static GameView Build(Scene scene)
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
        // The first argument names the scene object and the second the clip, and objects may share
        // a clip: Tick and OutOfTime both use AmpTick.
        SoundSource Sound(string name, string clip) => Ui(name).AddComponent(new SoundSource { Clip = clip });
        var board = scene.World.AddChild("Board");
        // The initializers run from top to bottom, which is also the order in which the children
        // are added. Objects made with a bare new SceneObject get no parent here. NotesAudio needs
        // its ToArray because Select is lazy: each walk over it would add nineteen more sounds,
        // from Note1 with Streak01 to Note19 with Streak19.
        return new GameView
        {
            Board = board, Screen = screen, Background = scene.BackCanvas.AddChild("Background"),
            CardModel = CardTemplate.Create(), ChainForCards = CardTemplate.CreateChain(),
            RemoveSevenCardsAnimPrefab = new SceneObject("Guitar"), ConfettiPrefab = new SceneObject("Confetti"),
            RewardCoins = NewRewardCoins(), FloatingTextTemplate = new SceneObject("FloatingText"), FloatingTextCanvas = Ui("Floating"),
            PowerupInfoBannerPrefab = new SceneObject("Banner"),
            CardFaces = Faces, CardBacks = new[] { "Back_Purple", "Back_Teal", "Back_Crimson", "Back_Midnight" },
            MoonCards = new[] { "Card_Moon", "Card_Moon", "Card_Moon", "Card_Moon" },
            CharacterSprites = new[] { "Logo" },
            LevelText = Ui("Level"), TimeText = Ui("Time"), LevelScoreText = Ui("LevelScore"), HudCoinsText = Ui("Coins"),
            StreakMeter = Ui("Streak").AddComponent(new Slider { MaxValue = 15 }), StreakBox = Ui("StreakBox"),
            UndoButton = Button("Undo"), MoreCardsButton = Button("MoreCards"), MoreCardsVideoButton = Button("MoreCardsVideo"),
            EndGameButton = Button("EndGame"), InGameWildCardBuyButton = Button("BuyWild"), InGameRemoveCardsBuyButton = Button("BuySolo"),
            PowerUpButton1 = Button("Power1"), PowerUpButton2 = Button("Power2"), PowerUpButton3 = Button("Power3"),
            InsufficientFundsPanel = Ui("Insufficient"),
            WildCardCountText = board.AddChild("WildCount"), Remove7CountText = board.AddChild("SoloCount"),
            SummaryView = Ui("Summary"), SummaryPanel = Ui("SummaryPanel"), SummaryLevelText = Ui("SummaryLevel"),
            CompletionText = Ui("Completion"), SpeedText = Ui("Speed"), BonusText = Ui("Bonus"), TotalText = Ui("Total"),
            GoalPictures = new[] { Ui("GoalCompletion"), Ui("GoalSpeed"), Ui("GoalStreak") },
            LeaderboardGoalPictures = new[] { Ui("Lb1"), Ui("Lb2"), Ui("Lb3") },
            CharacterPicture = Ui("Character"), WonBackground = Ui("Won"), SummaryConfetti = Ui("SummaryConfetti"),
            NextLevelButton = Button("Next"), ReplayButton = Button("Replay"), MenuButton = Button("Menu"),
            IncreaseWinningsButton = Button("Increase"), IncreaseWinningsText = Ui("IncreaseText"), SummaryPanelCoins = Ui("SummaryCoins"),
            CardsBeingDealt = Sound("Deal", "Deal"), ShowTombstoneAudio = Sound("Tomb", "Whoosh"), BombTickAudioSource = Sound("Tick", "AmpTick"),
            CardFlipAudio = Sound("Flip", "CardFlip"), BrokenChainAudio = Sound("Chain", "ChainBreak"), MissedPlayAudio = Sound("Missed", "Punch"),
            BonusCardAudio = Sound("BonusCard", "Bonus"), StreakAudio = Sound("StreakAudio", "StreakClip1"),
            NotesAudio = Enumerable.Range(1, 19).Select(i => Sound("Note" + i, $"Streak{i:D2}")).ToArray(),
            StreakClips = new[] { "StreakClip1", "StreakClip2", "StreakClip3" },
            LevelWonAudio = Sound("WonAudio", "Win"), LevelLostAudio = Sound("Lost", "Lose"), ScoreCountingAudio = Sound("Counting", "CoinCount"),
            RunningOutOfTime = Sound("OutOfTime", "AmpTick"), BtnPressAudio = Sound("Press", "ButtonPress"),
            BandBackgroundAudios = new[] { "MenuMusic", "BonusMusic" },
            BackgroundMusic = Ui("Music").AddComponent(new SoundSource { IsMusic = true }),
        };
    }

    private static string[] BuildFaces()
    {
        var ranks = new[] { "2", "3", "4", "5", "6", "7", "8", "9", "10", "Jack", "Queen", "King", "Ace" };
        // Suit by suit with the ranks ascending, so a face sits at suit * 13 + rank: Heart_2 at 0,
        // Diamond_2 at 13, Spade_Ace at 3 * 13 + 12 = 51.
        return new[] { "Heart", "Diamond", "Club", "Spade" }.SelectMany(s => ranks.Select(r => s + "_" + r)).ToArray();
    }

    private static SceneObject NewRewardCoins()
    {
        var coins = new SceneObject("RewardCoins");
        coins.AddComponent<BonusBehavior>();
        return coins;
    }
}
