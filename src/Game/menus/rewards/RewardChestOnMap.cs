using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The chest standing on a level of the map, its countdown beneath it. The map places it after each
/// layout; tapping its level opens the lid with sparkles and, a second later, the chest dialog.
/// </summary>
public sealed class RewardChestOnMap : Component
{
    public const float OpenDelay = 1f;
    public static readonly Vector3 AboveButton = new(0, 95, 0);

    public SceneObject? ChestImage { get; set; }
    public SceneObject? Sparkles { get; set; }
    public SceneObject? TimeRemainingText { get; set; }

    /// <summary>Shows the chest dialog; set by the menu.</summary>
    public Action? ShowDialog { get; set; }

    /// <summary>The level the chest stands on now; 0 while it is hidden.</summary>
    public int Level { get; private set; }

    /// <summary>The map's placer: a new chest when one is due, put on its level's button when that is on this map.</summary>
    public void Place(LevelMapManager map)
    {
        Level = 0;
        var level = RewardChestSchedule.SetRewardChest(map.Buttons().Select(b => b.LevelNumber), GameManager.LocalNow);
        if (level is not { } number || map.ButtonOf(number) is not { } button) return;
        Level = number;
        Object.LocalPosition = button.Object.LocalPosition + AboveButton;
        Shut();
        Object.SetActive(true);
        Refresh();
    }

    /// <summary>The map's opener: lid up with sparkles, then the dialog.</summary>
    public void Open(LevelMapManager map)
    {
        if (!RewardChestSchedule.OpensChest(Level, GameManager.LocalNow) || !Object.ActiveInHierarchy) return;
        if (ChestImage != null) ChestImage.Picture = RewardChestBuilder.OpenPicture;
        Sparkles?.SetActive(true);
        StartCoroutine(ShowDialogAfter(OpenDelay));
    }

    protected override void Update() => Refresh();

    protected override void OnCloned(ReferenceMap map)
    {
        ChestImage = map.Get(ChestImage);
        Sparkles = map.Get(Sparkles);
        TimeRemainingText = map.Get(TimeRemainingText);
        ShowDialog = null;
    }

    // The countdown; an opened or expired chest leaves the map.
    private void Refresh()
    {
        var seconds = RewardChestExpiration.Refresh(GameManager.LocalNow);
        if (seconds is null or 0 || GameManager.Game.RewardChestLevel != Level)
        {
            Level = 0;
            Object.SetActive(false);
            return;
        }
        if (TimeRemainingText != null) TimeRemainingText.Text = RewardChestExpiration.TimeRemainingText(seconds);
    }

    private void Shut()
    {
        if (ChestImage != null) ChestImage.Picture = RewardChestBuilder.ClosedPicture;
        Sparkles?.SetActive(false);
    }

    private IEnumerator ShowDialogAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Sparkles?.SetActive(false);
        ShowDialog?.Invoke();
        if (ChestImage != null) ChestImage.Picture = RewardChestBuilder.ClosedPicture;
    }

    /// <summary>Builds the chest (hidden) among the map's buttons and hands the map its placer and opener.</summary>
    public static RewardChestOnMap Build(LevelMapManager map)
    {
        var parent = map.MapBackgroundImage ?? map.Object;
        var reference = map.Buttons().FirstOrDefault()?.Object;
        var root = parent.AddChild("ChestReward");
        if (reference != null)
        {
            root.AnchorMin = reference.AnchorMin;
            root.AnchorMax = reference.AnchorMax;
        }
        root.Size = new Vector2(150, 150);
        var sparkles = UiFactory.Centred(root, "Sparkles", Vector2.Zero, new Vector2(230, 230), "Star");
        sparkles.Alpha = 0.5f;
        sparkles.AddComponent(new RoateContinuously { rotationsPerMinute = 20, IsClockwise = true });
        var chest = UiFactory.Centred(root, "ChestImage", Vector2.Zero, new Vector2(150, 150), RewardChestBuilder.ClosedPicture);
        var text = BonusViewParts.Caption(root, "TimeRemainingText", "", 30, new Vector2(0, 92), new Vector2(220, 44), UiFactory.Gold);
        var onMap = root.AddComponent(new RewardChestOnMap { ChestImage = chest, Sparkles = sparkles, TimeRemainingText = text });
        root.SetActive(false);
        map.ChestReward = root;
        map.RewardChestPlacer = onMap.Place;
        map.RewardChestOpener = onMap.Open;
        return onMap;
    }
}
