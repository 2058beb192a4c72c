using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The level list, each level linked to its economy, read once per run.</summary>
public sealed class LevelCatalog
{
    private List<LevelInfo>? _levels;

    public List<LevelInfo>? Levels => _levels;

    public List<EconomyInfo>? Economies { get; private set; }

    /// <summary>
    /// Reads levels and economies. The lists ship with the game, so one that is missing or broken
    /// stops the start with a <see cref="ContentException"/> naming the file, never a half-working game.
    /// </summary>
    public void Load() => Use(ResourceHelper.ReadLevels(), ResourceHelper.ReadEconomies());

    public void Use(List<LevelInfo>? levels, List<EconomyInfo>? economies)
    {
        Economies = economies;
        _levels = levels ?? new List<LevelInfo>();
        foreach (var level in _levels)
            level.Economy = economies?.FirstOrDefault(e => e.EconomyNumber == level.EconomyFileNumber);
    }

    /// <summary>
    /// The level with that number, its layout read on first use. Numbers past the last level give the
    /// last one; a number no level carries (0, a gap) gives the first level, since callers expect a level.
    /// </summary>
    public LevelInfo Get(int level)
    {
        if (_levels == null)
        {
            Log.Info("GetLevelInfo _levels is null");
            Load();
        }
        var levels = _levels!;
        if (levels.Count == 0) throw new ContentException(ResourceHelper.GetWorldMapPath(1) + "Levels", "holds no level");
        if (level > levels.Count) level = levels.Count;
        var info = levels.FirstOrDefault(l => l.LevelNumber == level) ?? levels[0];
        info.Layout ??= ResourceHelper.ReadLayout(info.LayoutFileNumber);
        return info;
    }
}
