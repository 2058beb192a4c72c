using System.Numerics;
using System.Text.Json;
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

/// <summary>
/// A fresh profile and a headless scene with the two maps built. Map records come from the packaged
/// files through a reader of its own, so no other test's content folder can get in the way.
/// </summary>
public sealed class MapFixture : IDisposable
{
    private static readonly Resources Packaged = Resources.NextToProgram();
    private readonly GameManagerFixture _state = new();

    public MapFixture(int completedLevel = 0, int currentLevel = 1)
    {
        Log.ToConsole = false;
        GameManager.Player = new PlayerInfo(10100) { CompletedLevel = completedLevel, CurrentLevel = currentLevel };
    }

    public HeadlessHost Host { get; } = new();
    public PlayerInfo Player => GameManager.Player;
    public PresistenceHelper Files => _state.Files;
    public string DataDirectory => _state.Folder.Path;

    public static MapLevelInfo ReadMap(int mapNumber)
    {
        var name = "World001\\MapLayout\\Map" + mapNumber.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        return Packaged.Exists(name)
            ? JsonSerializer.Deserialize(Packaged.ReadText(name), ContentJsonContext.Default.MapLevelInfo)!
            : new MapLevelInfo();
    }

    public LevelMapManager LevelMap(List<int>? selected = null)
    {
        var map = LevelMapBuilder.Build(Host.Scene.Canvas);
        map.ReadMapLevelInfo = ReadMap;
        if (selected != null) map.LevelSelected = selected.Add;
        Host.Step(2);
        return map;
    }

    public TourMapManager TourMap()
    {
        var tour = TourMapBuilder.Build(Host.Scene.Canvas);
        Host.Step(2);
        return tour;
    }

    /// <summary>Records results in the profile's first world: goals given as completion, time, streak.</summary>
    public void Results(int level, bool completion, bool time, bool streak) =>
        GameManager.UpdatePlayerStats(1, level, completion, streak, time, 100);

    /// <summary>Where an object stands in the frame of a scroll view (its origin is the view's centre).</summary>
    public static Vector3 InView(ScrollView view, SceneObject obj)
    {
        Matrix4x4.Invert(view.Object.WorldMatrix, out var toView);
        return Vector3.Transform(obj.Position, toView);
    }

    public void Dispose() => _state.Dispose();
}
