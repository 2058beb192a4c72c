using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One stop of the tour: its button opens the stop's level map; a locked stop shows a padlock and
/// refuses with a punch; an open one shows its sign post with the goals earned there.
/// </summary>
public sealed class TourMapIcon : Component, ITapHandler
{
    public int StartLevel { get; set; }
    public int NumLevelsPerMap { get; set; } = 20;
    public int MapNumber { get; set; }
    public SceneObject? SignPostImage { get; set; }
    public SceneObject? SignPostText { get; set; }
    public SceneObject? Lock { get; set; }

    /// <summary>The city's name under a locked stop, which has no sign post to carry it.</summary>
    public SceneObject? CityLabel { get; set; }
    public Button? iconButton { get; set; }

    /// <summary>Played when a locked stop is tapped.</summary>
    public SoundSource? RefuseAudio { get; set; }

    public bool IsUnlocked { get; private set; }

    private Vector3 _restScale = Vector3.One;

    protected override void Start()
    {
        _restScale = Object.LocalScale;
        iconButton ??= Object.GetComponent<Button>();
        if (iconButton != null) iconButton.Clicked += Pressed;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnCloned(ReferenceMap map)
    {
        SignPostImage = map.Get(SignPostImage);
        SignPostText = map.Get(SignPostText);
        Lock = map.Get(Lock);
        CityLabel = map.Get(CityLabel);
        iconButton = map.Get(iconButton);
        RefuseAudio = map.Get(RefuseAudio);
    }

    /// <summary>Locks the stop, then opens it when the player has reached its first level.</summary>
    public void Refresh()
    {
        if (GameManager.Player == null) return;
        SetTourIconState(false);
        if (GameManager.Player.CompletedLevel + 1 >= StartLevel) SetTourIconState(true);
    }

    public void SetTourIconState(bool unlocked)
    {
        IsUnlocked = unlocked;
        iconButton ??= Object.GetComponent<Button>();
        if (iconButton != null) iconButton.Interactable = unlocked;
        SignPostImage?.SetActive(unlocked);
        Lock?.SetActive(!unlocked);
        CityLabel?.SetActive(!unlocked);
        if (SignPostText != null) SignPostText.Text = unlocked ? GoalsText() : "0/0";
    }

    /// <summary>"met/possible": three goals a level, counted over the first world's results in this stop's range.</summary>
    public string GoalsText() =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GoalsMet(), NumLevelsPerMap * 3);

    public int GoalsMet()
    {
        var worlds = GameManager.Player?.Worlds;
        if (worlds == null || worlds.Count == 0) return 0;
        var end = StartLevel + NumLevelsPerMap;
        return worlds[0].Levels.Where(l => l.LevelNumber >= StartLevel && l.LevelNumber < end).Sum(l => l.CompletedGoals);
    }

    public bool Holds(int level) => level >= StartLevel && level < StartLevel + NumLevelsPerMap;

    private void Pressed() => Object.GetComponentInParent<TourMapManager>()?.StopPressed(MapNumber);

    /// <summary>A locked stop still takes the tap (nothing beneath reacts) and answers with a punch.</summary>
    public void OnTap()
    {
        if (IsUnlocked) return;
        Object.LocalScale = _restScale;
        Tweens.PunchScale(Object, new Vector3(15f, 15f, 0f), 0.5f);
        // The padlock rattles too, so the refusal reads as "locked" and not as a missed tap.
        if (Exists(Lock)) Tweens.ShakeRotation(Lock!, new Vector3(0, 0, 18f), 0.5f);
        AudioHelper.PlaySoundFX(RefuseAudio, true);
    }
}
