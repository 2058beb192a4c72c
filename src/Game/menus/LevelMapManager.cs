using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One level map at a time: the map picture of 25 levels with its level buttons laid out from the
/// map file, the road of dots between them, and the scroll to the current level.
/// </summary>
public sealed class LevelMapManager : Component
{
    /// <summary>The map picture; its children are the level buttons (and the road beneath them).</summary>
    public SceneObject? MapBackgroundImage { get; set; }
    public ScrollView? MapScrollRect { get; set; }
    public SceneObject? MapContentPanel { get; set; }

    /// <summary>The road's dots, redrawn with every layout; null draws no road.</summary>
    public LevelMapRoad? Road { get; set; }

    /// <summary>Shows the map's title (stop and city); set by the builder.</summary>
    public SceneObject? TitleText { get; set; }

    /// <summary>The map's tour-map button, for the menu to show and hide.</summary>
    public SceneObject? TourMapButton { get; set; }

    /// <summary>The reward chest on the map; its placement belongs to the chest feature.</summary>
    public SceneObject? ChestReward { get; set; }

    /// <summary>Places the reward chest after each layout (see <see cref="SetRewardChest"/>); null: no chest yet.</summary>
    public Action<LevelMapManager>? RewardChestPlacer { get; set; }

    /// <summary>Opens the reward chest (see <see cref="ShowRewardChest"/>); null: no chest yet.</summary>
    public Action<LevelMapManager>? RewardChestOpener { get; set; }

    /// <summary>Where map records come from; the packaged map files unless a test says otherwise.</summary>
    public Func<int, MapLevelInfo> ReadMapLevelInfo { get; set; } = ResourceHelper.ReadMapLevelInfo;

    /// <summary>An open level was pressed (after the buttons' double-tap guard): the menu's ShowPlayMenu(level, true).</summary>
    public Action<int>? LevelSelected { get; set; }

    /// <summary>The back button: the menu's way back to the main menu.</summary>
    public Action? BackPressed { get; set; }

    /// <summary>The tour-map button: the menu's ShowTourMap.</summary>
    public Action? TourMapPressed { get; set; }

    /// <summary>The map now laid out; 0 before the first layout.</summary>
    public int MapNumber { get; private set; }

    /// <summary>The picture name of the map now shown, as the map file names it.</summary>
    public string? ImageName { get; private set; }

    protected override void Start()
    {
        // A map laid out before the view first showed (a tour stop's map) is kept.
        if (MapNumber == 0) SetMap();
        if (GameManager.Player != null)
            GameManager.AnalyticsLogEvent("MapStart" + ThreeDigits(TourStopPlaces.MapOfLevel(GameManager.Player.CurrentLevel)));
    }

    protected override void OnCloned(ReferenceMap map)
    {
        MapBackgroundImage = map.Get(MapBackgroundImage);
        MapScrollRect = map.Get(MapScrollRect);
        MapContentPanel = map.Get(MapContentPanel);
        Road = map.Get(Road);
        TitleText = map.Get(TitleText);
        TourMapButton = map.Get(TourMapButton);
        ChestReward = map.Get(ChestReward);
        LevelSelected = null;
        BackPressed = null;
        TourMapPressed = null;
    }

    public IEnumerable<LevelButton> Buttons() =>
        MapBackgroundImage == null
            ? Enumerable.Empty<LevelButton>()
            : MapBackgroundImage.Children.Select(c => c.GetComponent<LevelButton>()).OfType<LevelButton>();

    public LevelButton? ButtonOf(int levelNumber) => Buttons().FirstOrDefault(b => b.LevelNumber == levelNumber);

    /// <summary>Lays out the map of the player's current level.</summary>
    public void SetMap()
    {
        if (GameManager.Player == null) return;
        SetMapLevelItems(TourStopPlaces.MapOfLevel(GameManager.Player.CurrentLevel));
    }

    /// <summary>Picture, button numbers and places from map <paramref name="mapNumber"/>'s file; a map without one stays as it is.</summary>
    public void SetMapLevelItems(int mapNumber)
    {
        var info = ReadMapLevelInfo(mapNumber);
        if (info.Levels == null) return;
        MapNumber = mapNumber;
        ImageName = info.ImageName;
        if (MapBackgroundImage != null && info.ImageName != null)
            MapBackgroundImage.Picture = ResourceHelper.GetMapBackground(info.ImageName);
        var i = 0;
        foreach (var button in Buttons())
        {
            if (i >= info.Levels.Count) break;
            var entry = info.Levels[i++];
            button.SetLevelNumber(entry.LevelNumber);
            button.Object.LocalPosition = new Vector3(entry.X, entry.Y, 0);
            button.CheckStatus();
        }
        SeasonStarRows.Arrange(Buttons().ToList());
        if (TitleText != null) TitleText.Text = Title(mapNumber);
        Road?.Draw(Buttons().Select(b => b.Object).ToList(), TravelledStretches(mapNumber));
        ScrollToStart(mapNumber);
        SetRewardChest();
    }

    /// <summary>Scrolls to the button of <paramref name="currentLevel"/>; no such button, no change.</summary>
    public void SetMapPostion(int currentLevel)
    {
        var button = ButtonOf(currentLevel);
        if (button != null) MapSnapTo(button.Object);
    }

    public void MapSnapTo(SceneObject target) => SnapTo(MapScrollRect, MapContentPanel, target);

    /// <summary>
    /// Moves the content so that <paramref name="target"/> stands at the scroll view's origin, then
    /// lets the scroll view pull it back inside its limits, so no gap shows past the map's ends.
    /// </summary>
    public static void SnapTo(ScrollView? view, SceneObject? content, SceneObject target)
    {
        if (view == null || content == null) return;
        Matrix4x4.Invert(view.Object.WorldMatrix, out var toView);
        var targetAt = Vector3.Transform(target.Position, toView);
        var local = content.LocalPosition;
        // Only along the axes the view scrolls: a map narrower than a wide window stays centred.
        var shift = new Vector2(view.Horizontal ? targetAt.X : 0, view.Vertical ? targetAt.Y : 0);
        content.LocalPosition = new Vector3(local.X - shift.X, local.Y - shift.Y, local.Z);
        view.MoveBy(Vector2.Zero);
    }

    /// <summary>Hides the chest and hands its placement to the chest feature, when there is one.</summary>
    public void SetRewardChest()
    {
        ChestReward?.SetActive(false);
        RewardChestPlacer?.Invoke(this);
    }

    /// <summary>Called by the play dialog's opener when the chest's level is pressed.</summary>
    public void ShowRewardChest() => RewardChestOpener?.Invoke(this);

    /// <summary>The authoring export: this map's picture and button places into the data directory's MapInfo.json.</summary>
    public MapLevelInfo WriteMapLevelItems(PresistenceHelper persistence) => MapLayoutExport.Write(this, persistence);

    internal void LevelPressed(int levelNumber) => LevelSelected?.Invoke(levelNumber);

    /// <summary>"City  ·  Levels 26-50": the stop's city and the levels of the map.</summary>
    public static string Title(int mapNumber)
    {
        var first = TourStopPlaces.FirstLevelOf(mapNumber);
        var levels = string.Format(CultureInfo.InvariantCulture, "Levels {0}-{1}", first, first + TourStopPlaces.LevelsPerMap - 1);
        var city = TourStopPlaces.CityOf(mapNumber);
        return city.Length == 0 ? levels : city + "  \u00b7  " + levels;
    }

    /// <summary>Road stretches up to the next level to play: stretch i leads to the map's (i + 2)-th button.</summary>
    private static int TravelledStretches(int mapNumber) =>
        Math.Max(0, (GameManager.Player?.CompletedLevel ?? 0) + 1 - TourStopPlaces.FirstLevelOf(mapNumber));

    private void ScrollToStart(int mapNumber)
    {
        var current = GameManager.Player?.CurrentLevel ?? 0;
        if (TourStopPlaces.MapOfLevel(current) == mapNumber && current > 0) SetMapPostion(current);
        else if (MapContentPanel != null)
        {
            MapContentPanel.LocalPosition = Vector3.Zero;
            MapScrollRect?.MoveBy(Vector2.Zero);
        }
    }

    private static string ThreeDigits(int number) => number.ToString("000", CultureInfo.InvariantCulture);
}
