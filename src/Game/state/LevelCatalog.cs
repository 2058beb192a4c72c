using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The level list, each level linked to its economy, read once per run.</summary>
public sealed class LevelCatalog
{
    private List<LevelInfo>? _levels;

    public List<LevelInfo>? Levels => _levels;

    public List<EconomyInfo>? Economies { get; private set; }

    /// <summary>Reads levels and economies; a list that cannot be read leaves no levels, not a crash.</summary>
    public void Load()
    {
        try
        {
            var levels = ResourceHelper.ReadLevels();
            var economies = ResourceHelper.ReadEconomies();
            Use(levels, economies);
        }
        catch (ContentException e)
        {
            Log.Info(e.Message);
            Use(null, Economies);
        }
    }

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
