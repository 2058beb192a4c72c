namespace Ferrok.Solitaire;

/// <summary>One level map: its background picture and its level buttons in road order.</summary>
public sealed class MapLevelInfo
{
    /// <summary>Picture name inside the world's map-background folder; null for a map without a file.</summary>
    public string? ImageName;

    /// <summary>Null for a map without a file.</summary>
    public List<MapLevelButtonInfo>? Levels;
}
