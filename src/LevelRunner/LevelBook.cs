using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>The levels as the model deals them, read once; a level's setup is made on first use and shared by every game.</summary>
public sealed class LevelBook
{
    /// <summary>The table's deck and backs, as the game view has them.</summary>
    public static readonly DeckFaces Faces = new(GameViewBuilder.CardFaceNames());
    public const int CardBacks = 4;

    private readonly LevelCatalog _catalog = new();
    private readonly Dictionary<int, GameSetup> _setups = new();
    private readonly object _lock = new();

    public LevelBook(List<LevelInfo> levels, List<EconomyInfo> economies) => _catalog.Use(levels, economies);

    /// <summary>The levels of the game's content.</summary>
    public static LevelBook FromContent() => new(ResourceHelper.ReadLevels(), ResourceHelper.ReadEconomies());

    public GameSetup Setup(int level)
    {
        lock (_lock)
        {
            if (_setups.TryGetValue(level, out var setup)) return setup;
            setup = new GameSetup(_catalog.Get(level), level, Faces, CardBacks);
            _setups.Add(level, setup);
            return setup;
        }
    }

    /// <summary>What the level's entry costs (a positive amount).</summary>
    public int EntryCost(int level) => -Setup(level).Economy.GameExpense;
}
