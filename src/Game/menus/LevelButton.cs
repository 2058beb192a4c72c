using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One level's badge on a level map: its face tells current, open or locked; three stars under it
/// show the goals met; the current level glows. Pressing an open level asks the menu for its play
/// dialog, at most once every two seconds; a locked one refuses with a punch.
/// </summary>
public sealed class LevelButton : Component, ITapHandler
{
    public const float ClickGuardSeconds = 2f;

    private Vector3 _restScale = Vector3.One;
    private float _glowTime;
    private bool _started;

    public int LevelNumber { get; set; }
    public Button? PlayLevelButton { get; set; }

    /// <summary>The badge picture that shows the face; the button's own object when not set.</summary>
    public SceneObject? ButtonFace { get; set; }
    public SceneObject? ButtonText { get; set; }
    public SceneObject? CompletionImg { get; set; }
    public SceneObject? TimeImg { get; set; }
    public SceneObject? StreakImg { get; set; }
    public SceneObject? LeaderboardCompletionImg { get; set; }
    public SceneObject? LeaderboardTimeImg { get; set; }
    public SceneObject? LeaderboardStreakImg { get; set; }
    public string ButtonCurrentSprite { get; set; } = "LevelBadge_Current";
    public string ButtonCompletedSprite { get; set; } = "LevelBadge";
    public string ButtonIncompletedSprite { get; set; } = "LevelBadge_Locked";
    public string StarActiveSprite { get; set; } = "Star";
    public string StarInActiveSprite { get; set; } = "StarEmpty";
    public string LeaderboardActiveSprite { get; set; } = "StarLeaderboard";
    public SceneObject? SwirlEffect { get; set; }

    /// <summary>The level map that hands the press on to the menu.</summary>
    public LevelMapManager? menuManager { get; set; }

    /// <summary>Presses before this moment are ignored.</summary>
    public DateTimeOffset clickDelay { get; set; }

    /// <summary>Played when a locked level is tapped.</summary>
    public SoundSource? RefuseAudio { get; set; }

    /// <summary>The leaderboard's results of (world, level), or null; set once the leaderboard exists.</summary>
    public static Func<int, int, LevelStats?> ReadLeaderboardGameInfo { get; set; } = (_, _) => null;

    /// <summary>Moves on whenever the leaderboard's results change (a game recorded, a season cleared).</summary>
    public static Func<int> LeaderboardVersion { get; set; } = () => 0;

    /// <summary>The button's own animation: on only for the current level.</summary>
    public bool IsAnimating { get; private set; }

    public bool IsLocked { get; private set; }

    protected override void Start()
    {
        PlayLevelButton ??= Object.GetComponent<Button>();
        _restScale = Object.LocalScale;
        menuManager ??= Object.GetComponentInParent<LevelMapManager>();
        if (PlayLevelButton != null) PlayLevelButton.Clicked += PlayLevel;
        _started = true;
        CheckStatus();
    }

    protected override void OnEnable()
    {
        if (_started) Refresh();
    }

    protected override void Update()
    {
        // The badge's state follows the profile; look it up again only when what it rests on moved.
        var player = GameManager.Player;
        var key = player == null ? default : (player.CurrentLevel, player.CompletedLevel, LevelNumber, player.GamesPlayed, GameManager.LeaderboardIsEnabled, LeaderboardVersion());
        if (key != _shownFor)
        {
            _shownFor = key;
            Refresh();
        }
        Animate();
    }

    private (int Current, int Completed, int Level, int GamesPlayed, bool Leaderboard, int LeaderboardVersion) _shownFor;

    protected override void OnCloned(ReferenceMap map)
    {
        PlayLevelButton = map.Get(PlayLevelButton);
        ButtonFace = map.Get(ButtonFace);
        ButtonText = map.Get(ButtonText);
        CompletionImg = map.Get(CompletionImg);
        TimeImg = map.Get(TimeImg);
        StreakImg = map.Get(StreakImg);
        LeaderboardCompletionImg = map.Get(LeaderboardCompletionImg);
        LeaderboardTimeImg = map.Get(LeaderboardTimeImg);
        LeaderboardStreakImg = map.Get(LeaderboardStreakImg);
        SwirlEffect = map.Get(SwirlEffect);
        RefuseAudio = map.Get(RefuseAudio);
        menuManager = null;
        _started = false;
    }

    public void SetLevelNumber(int levelNumber)
    {
        LevelNumber = levelNumber;
        if (ButtonText != null) ButtonText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Face, interactivity, number, glow and stars from the profile: current, locked or open.</summary>
    public void CheckStatus()
    {
        var player = GameManager.Player;
        if (player == null) return;
        var stats = GameManager.GetPlayerLevelStats(player.CurrentWorld, LevelNumber);
        var current = LevelNumber == player.CurrentLevel;
        IsLocked = !current && LevelNumber > player.CompletedLevel + 1;
        (ButtonFace ?? Object).Picture = current ? ButtonCurrentSprite : IsLocked ? ButtonIncompletedSprite : ButtonCompletedSprite;
        if (PlayLevelButton != null && PlayLevelButton.Interactable == IsLocked) PlayLevelButton.Interactable = !IsLocked;
        ButtonText?.SetActive(!IsLocked);
        IsAnimating = current;
        SwirlEffect?.SetActive(current);
        ShowStar(CompletionImg, !IsLocked, stats.CompletionGoal, StarActiveSprite);
        ShowStar(TimeImg, !IsLocked, stats.TimeGoalCompleted, StarActiveSprite);
        ShowStar(StreakImg, !IsLocked, stats.StreakGoalCompleted, StarActiveSprite);
    }

    /// <summary>The leaderboard's three stars: shown up to the next level while the leaderboard is on.</summary>
    public void CheckLeaderboardStatus()
    {
        var player = GameManager.Player;
        if (player == null) return;
        var shown = GameManager.LeaderboardIsEnabled && player.CompletedLevel + 1 >= LevelNumber;
        var stats = shown ? ReadLeaderboardGameInfo(player.CurrentWorld, LevelNumber) : null;
        ShowStar(LeaderboardCompletionImg, shown, stats?.CompletionGoal == true, LeaderboardActiveSprite);
        ShowStar(LeaderboardTimeImg, shown, stats?.TimeGoalCompleted == true, LeaderboardActiveSprite);
        ShowStar(LeaderboardStreakImg, shown, stats?.StreakGoalCompleted == true, LeaderboardActiveSprite);
    }

    /// <summary>Hands the level to the menu, unless a press was accepted less than two seconds ago.</summary>
    public void PlayLevel()
    {
        if (menuManager == null) return;
        var now = Clock.Now;
        if (now < clickDelay) return;
        clickDelay = now.AddSeconds(ClickGuardSeconds);
        menuManager.LevelPressed(LevelNumber);
    }

    /// <summary>A locked level still takes the tap (the map does not scroll-tap through) and answers with a punch.</summary>
    public void OnTap()
    {
        if (!IsLocked) return;
        Object.LocalScale = _restScale;
        Tweens.PunchScale(Object, new Vector3(18f, 18f, 0f), 0.45f);
        AudioHelper.PlaySoundFX(RefuseAudio, true);
    }

    private void Refresh()
    {
        CheckStatus();
        CheckLeaderboardStatus();
    }

    private void ShowStar(SceneObject? star, bool shown, bool met, string activeSprite)
    {
        if (star == null) return;
        star.SetActive(shown);
        star.Picture = met ? activeSprite : StarInActiveSprite;
    }

    /// <summary>The current level's glow breathes; the badge itself stays still so the press squash reads.</summary>
    private void Animate()
    {
        if (!IsAnimating || SwirlEffect == null) return;
        _glowTime += Clock.DeltaTime;
        var wave = 0.5f + 0.5f * MathF.Sin(_glowTime * 3.2f);
        SwirlEffect.LocalScale = new Vector3(1f + 0.12f * wave, 1f + 0.12f * wave, 1f);
        SwirlEffect.Alpha = 0.55f + 0.45f * wave;
    }
}
