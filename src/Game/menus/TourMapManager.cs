using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The tour map: a scrolling picture of the tour with one stop per level map and the band's bus,
/// which stands at the stop of the current level map and rides an arc to a stop that is picked.
/// </summary>
public sealed class TourMapManager : Component
{
    public ScrollView? MapScrollRect { get; set; }
    public SceneObject? MapContentPanel { get; set; }
    public SceneObject? BusIcon { get; set; }
    public int CurrentMapNumber { get; set; }

    /// <summary>A stop was pressed: the menu's ShowLevelMapFromUI(mapNumber).</summary>
    public Action<int>? StopSelected { get; set; }

    /// <summary>The back button: the menu decides where it leads.</summary>
    public Action? BackPressed { get; set; }

    protected override void Start()
    {
        if (GameManager.Player != null) SetMapPostion(GameManager.Player.CurrentLevel);
    }

    protected override void OnCloned(ReferenceMap map)
    {
        MapScrollRect = map.Get(MapScrollRect);
        MapContentPanel = map.Get(MapContentPanel);
        BusIcon = map.Get(BusIcon);
        StopSelected = null;
        BackPressed = null;
    }

    public IEnumerable<TourMapIcon> Stops() =>
        MapContentPanel == null
            ? Enumerable.Empty<TourMapIcon>()
            : MapContentPanel.Children.Select(c => c.GetComponent<TourMapIcon>()).OfType<TourMapIcon>();

    public TourMapIcon? StopOfMap(int mapNumber) => Stops().FirstOrDefault(s => s.MapNumber == mapNumber);

    /// <summary>Puts the bus on the stop whose levels hold <paramref name="currentLevel"/> and scrolls to it.</summary>
    public void SetMapPostion(int currentLevel)
    {
        var stop = Stops().FirstOrDefault(s => s.Holds(currentLevel));
        if (stop == null) return;
        CurrentMapNumber = stop.MapNumber;
        MapSnapTo(stop.Object);
        PlaceBus(stop);
    }

    /// <summary>Scrolls so that <paramref name="target"/> stands at the scroll view's origin, as far as the content reaches.</summary>
    public void MapSnapTo(SceneObject target) => LevelMapManager.SnapTo(MapScrollRect, MapContentPanel, target);

    /// <summary>Puts the bus on the stop of <paramref name="mapNumber"/> at once: no scroll, no ride.</summary>
    public void SetBus(int mapNumber)
    {
        CurrentMapNumber = mapNumber;
        var stop = StopOfMap(mapNumber);
        if (stop != null) PlaceBus(stop);
    }

    /// <summary>The bus turns towards the stop and rides the offset arc to it over <paramref name="time"/> seconds.</summary>
    public void MoveBus(int mapNumber, float time)
    {
        CurrentMapNumber = mapNumber;
        var stop = StopOfMap(mapNumber);
        if (stop == null || BusIcon == null) return;
        var from = BusIcon.Position;
        var to = stop.Object.Position;
        Tweens.Stop(BusIcon);
        BusIcon.LocalEuler = new Vector3(0, BusPath.FacingFor(from, to), 0);
        Tweens.MovePath(BusIcon, BusPath.Between(from, to), time, Ease.InOutQuad);
    }

    internal void StopPressed(int mapNumber) => StopSelected?.Invoke(mapNumber);

    private void PlaceBus(TourMapIcon stop)
    {
        if (BusIcon == null) return;
        Tweens.Stop(BusIcon, TweenProperty.Position);
        BusIcon.Position = stop.Object.Position;
    }
}
