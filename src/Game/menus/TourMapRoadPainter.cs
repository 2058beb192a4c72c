using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Redraws the tour road whenever the tour map shows: bright up to the furthest open stop, dim beyond.</summary>
public sealed class TourMapRoadPainter : Component
{
    public LevelMapRoad? Road { get; set; }
    public TourMapManager? Manager { get; set; }

    protected override void Start() => Paint();

    protected override void OnEnable()
    {
        if (Road != null && Road.Object.Scene != null) Paint();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Road = map.Get(Road);
        Manager = map.Get(Manager);
    }

    public void Paint()
    {
        if (Road == null || Manager == null) return;
        var stops = Manager.Stops().ToList();
        var completed = GameManager.Player?.CompletedLevel ?? 0;
        var open = stops.Count(s => completed + 1 >= s.StartLevel);
        Road.Draw(stops.Select(s => s.Object).ToList(), open - 1);
    }
}
