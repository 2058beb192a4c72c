namespace Ferrok.Solitaire.Model;

/// <summary>What a game of one level is dealt from: the level's rules and economy, its slots and the deck's faces.</summary>
public sealed class GameSetup
{
    public GameSetup(LevelInfo level, int levelNumber, DeckFaces faces, int cardBackCount)
    {
        Level = level;
        LevelNumber = levelNumber;
        Faces = faces;
        CardBackCount = cardBackCount;
        Economy = level.Economy ?? throw new ArgumentException("the level has no economy", nameof(level));
        Slots = new TableauSlots(level.Layout ?? throw new ArgumentException("the level has no layout", nameof(level)));
    }

    private GameSetup(LevelInfo level, DeckFaces faces, EconomyInfo economy)
    {
        Level = level;
        LevelNumber = level.LevelNumber;
        Faces = faces;
        Economy = economy;
        Slots = new TableauSlots(Array.Empty<Layout>());
    }

    /// <summary>The setup of a board laid out already (<see cref="GameModel.Adopt"/>); a level without a layout or economy deals nothing.</summary>
    public static GameSetup ForBoard(LevelInfo? level, DeckFaces faces) =>
        level is { Layout: not null, Economy: not null }
            ? new GameSetup(level, level.LevelNumber, faces, 0)
            : new GameSetup(level ?? new LevelInfo(), faces, level?.Economy ?? new EconomyInfo());

    public LevelInfo Level { get; }
    public int LevelNumber { get; }
    public DeckFaces Faces { get; }
    public int CardBackCount { get; }
    public EconomyInfo Economy { get; }
    public TableauSlots Slots { get; }
}
