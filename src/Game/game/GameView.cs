using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The objects and assets of the card game's view that the game controller works with. The view
/// builder makes the objects and fills this in; the controller only reads it. Templates are
/// copied with <see cref="Scene.Instantiate"/>; texts are objects whose <c>Text</c> is set.
/// </summary>
public sealed class GameView
{
    // ---- roots ----
    /// <summary>World parent of every card, chain and effect of a game.</summary>
    public SceneObject Board { get; set; } = null!;

    /// <summary>Canvas root of the game's screen (HUD, buttons, dialogs, summary).</summary>
    public SceneObject Screen { get; set; } = null!;

    /// <summary>Back-canvas picture behind the board; its Picture is the level's background.</summary>
    public SceneObject Background { get; set; } = null!;

    public string DefaultBackground { get; set; } = "Table";

    // ---- templates ----
    public SceneObject CardModel { get; set; } = null!;
    public SceneObject ChainForCards { get; set; } = null!;

    /// <summary>The guitar that flies to each card a solo card clears.</summary>
    public SceneObject RemoveSevenCardsAnimPrefab { get; set; } = null!;

    /// <summary>A burst copied at a won game and removed 2 s later.</summary>
    public SceneObject ConfettiPrefab { get; set; } = null!;

    /// <summary>The floating coin text template (carries a BonusBehavior).</summary>
    public SceneObject RewardCoins { get; set; } = null!;

    /// <summary>The floating reward text template and the canvas its copies go under.</summary>
    public SceneObject FloatingTextTemplate { get; set; } = null!;
    public SceneObject FloatingTextCanvas { get; set; } = null!;

    /// <summary>The power-up banner template (carries an InfoBanner).</summary>
    public SceneObject PowerupInfoBannerPrefab { get; set; } = null!;

    /// <summary>The banner of a game event (an amp overload, the time goal running out); carries an InfoBanner.</summary>
    public SceneObject? EventBannerPrefab { get; set; }

    /// <summary>A short world-space text that rises from a card (a chain broken, an amp defused); carries a BonusBehavior.</summary>
    public SceneObject? EventTextPrefab { get; set; }

    // ---- pictures ----
    public string[] CardFaces { get; set; } = Array.Empty<string>();
    public string[] CardBacks { get; set; } = Array.Empty<string>();
    public string CardBonus { get; set; } = "Card_Bonus";
    public string[] MoonCards { get; set; } = Array.Empty<string>();
    public string WildCardSprite { get; set; } = "Card_Wild";
    public string RemoveCardSprite { get; set; } = "Card_Solo";
    /// <summary>The summary's band picture for each result.</summary>
    public IReadOnlyDictionary<LevelResult, string> CharacterSprites { get; set; } = new Dictionary<LevelResult, string>();
    public string EmptyNote { get; set; } = "StarEmpty";
    public string CompletedNote { get; set; } = "Star";
    public string LeaderboardCompleted { get; set; } = "Trophy";
    public IReadOnlyDictionary<PowerUpPicture, string> PowerUpSprites { get; set; } = new Dictionary<PowerUpPicture, string>();

    // ---- HUD ----
    public SceneObject LevelText { get; set; } = null!;
    public SceneObject TimeText { get; set; } = null!;
    public SceneObject LevelScoreText { get; set; } = null!;
    public SceneObject HudCoinsText { get; set; } = null!;
    public Slider StreakMeter { get; set; } = null!;

    /// <summary>The streak box; its RewardAnimation is the streak's coin stream.</summary>
    public SceneObject StreakBox { get; set; } = null!;

    /// <summary>Objects switched on at each start.</summary>
    public List<SceneObject> InitializeStartObjects { get; } = new();

    // ---- buttons (objects with a Button component; a label child named "Label") ----
    public SceneObject UndoButton { get; set; } = null!;
    public SceneObject MoreCardsButton { get; set; } = null!;
    public SceneObject MoreCardsVideoButton { get; set; } = null!;
    public SceneObject EndGameButton { get; set; } = null!;
    public SceneObject InGameWildCardBuyButton { get; set; } = null!;
    public SceneObject InGameRemoveCardsBuyButton { get; set; } = null!;
    public SceneObject PowerUpButton1 { get; set; } = null!;
    public SceneObject PowerUpButton2 { get; set; } = null!;
    public SceneObject PowerUpButton3 { get; set; } = null!;

    /// <summary>The top bar's pause button and the pause dialog it opens.</summary>
    public SceneObject? PauseButton { get; set; }
    public PauseDialog? PauseDialog { get; set; }

    /// <summary>The top bar's hint button (H does the same).</summary>
    public SceneObject? HintButton { get; set; }

    /// <summary>The power-up confirmation dialog (carries a PowerUpDialog; see PowerUpDialog.Attach).</summary>
    public SceneObject PowerUpDialogPanel { get; set; } = null!;
    public SceneObject InsufficientFundsPanel { get; set; } = null!;

    /// <summary>World texts beside the wild and solo cards with their counts.</summary>
    public SceneObject WildCardCountText { get; set; } = null!;
    public SceneObject Remove7CountText { get; set; } = null!;

    /// <summary>How many cards the draw pile still holds, beside its top card (none in a view without one).</summary>
    public SceneObject? DrawCountText { get; set; }

    // ---- summary ----
    public SceneObject SummaryView { get; set; } = null!;
    public SceneObject SummaryPanel { get; set; } = null!;
    public SceneObject SummaryLevelText { get; set; } = null!;
    public SceneObject CompletionText { get; set; } = null!;
    public SceneObject SpeedText { get; set; } = null!;
    public SceneObject BonusText { get; set; } = null!;
    public SceneObject TotalText { get; set; } = null!;
    public SceneObject? VideoRewardText { get; set; }

    /// <summary>Completion, speed and streak goal pictures, in that order.</summary>
    public SceneObject[] GoalPictures { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] LeaderboardGoalPictures { get; set; } = Array.Empty<SceneObject>();
    public SceneObject CharacterPicture { get; set; } = null!;
    public SceneObject WonBackground { get; set; } = null!;
    public SceneObject SummaryConfetti { get; set; } = null!;
    public SceneObject NextLevelButton { get; set; } = null!;
    public SceneObject ReplayButton { get; set; } = null!;
    public SceneObject MenuButton { get; set; } = null!;
    public SceneObject IncreaseWinningsButton { get; set; } = null!;
    public SceneObject IncreaseWinningsText { get; set; } = null!;

    /// <summary>The summary's line that says why a game was lost; hidden after a win.</summary>
    public SceneObject? LossReasonText { get; set; }

    /// <summary>The summary panel's coin stream (carries a RewardAnimation).</summary>
    public SceneObject SummaryPanelCoins { get; set; } = null!;

    /// <summary>The summary's deal code, copied to the clipboard when pressed.</summary>
    public DealCodeButton? SummaryCodeButton { get; set; }

    // ---- sounds (sources of the view; clip names where a clip is played on another source) ----
    public SoundSource CardsBeingDealt { get; set; } = null!;
    public SoundSource ShowTombstoneAudio { get; set; } = null!;
    public SoundSource BombTickAudioSource { get; set; } = null!;
    public SoundSource CardFlipAudio { get; set; } = null!;
    public SoundSource BrokenChainAudio { get; set; } = null!;
    public SoundSource MissedPlayAudio { get; set; } = null!;
    public SoundSource BonusCardAudio { get; set; } = null!;
    public SoundSource StreakAudio { get; set; } = null!;
    public SoundSource[] NotesAudio { get; set; } = Array.Empty<SoundSource>();
    public string[] StreakClips { get; set; } = Array.Empty<string>();
    public SoundSource LevelWonAudio { get; set; } = null!;
    public SoundSource LevelLostAudio { get; set; } = null!;
    public SoundSource ScoreCountingAudio { get; set; } = null!;
    public SoundSource RunningOutOfTime { get; set; } = null!;
    public SoundSource BtnPressAudio { get; set; } = null!;
    public string FullMoonCardAudio { get; set; } = "Bonus";
    public string GuitarSoloCardAudio { get; set; } = "StreakClip3";
    public string AmpExplosionClip { get; set; } = "AmpExplode";
    public string PowerUpSelectedAudio { get; set; } = "Unlock";

    /// <summary>Background music choices of the card game.</summary>
    public string[] BandBackgroundAudios { get; set; } = Array.Empty<string>();

    /// <summary>The music source of the card game (IsMusic); the controller gives it one of the choices above.</summary>
    public SoundSource? BackgroundMusic { get; set; }
}
