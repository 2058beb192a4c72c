namespace Ferrok.Solitaire;

/// <summary>Where one level button stands on a level map, in the map's user-interface units.</summary>
public sealed class MapLevelButtonInfo
{
    public int LevelNumber;
    public float X;
    public float Y;
}
