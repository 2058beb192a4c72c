namespace Ferrok.Solitaire;

/// <summary>The results of one world, one entry per level played there.</summary>
public sealed class WorldStats<T>
{
    public int WorldNumber { get; set; }

    public List<T> Levels { get; set; } = new();
}
