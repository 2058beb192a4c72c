namespace Ferrok.Solitaire;

/// <summary>
/// The rules of the three active quests, free of scene objects: filling the list with quests of
/// different groups, drawing a replacement, and taking collected and expired quests off the list.
/// A draw picks only among quests whose group is free, so a quest file with too few groups leaves
/// the list short instead of drawing for ever.
/// </summary>
public sealed class QuestBoard
{
    public const int ActiveCount = 3;

    private readonly Func<int, QuestInfo> _readQuests;
    private readonly Func<int, int> _drawIndex;

    /// <param name="readQuests">Reads the quest file of a world.</param>
    /// <param name="drawIndex">A uniformly drawn index in [0, count).</param>
    public QuestBoard(Func<int, QuestInfo> readQuests, Func<int, int> drawIndex)
    {
        _readQuests = readQuests;
        _drawIndex = drawIndex;
    }

    /// <summary>The board of the running game: the packaged quest file and the game's random source.</summary>
    public static QuestBoard ForGame() => new(ResourceHelper.ReadQuests, GameManager.GetRandomArrayValueIndex);

    public List<Quest> Active { get; private set; } = new();

    /// <summary>Takes <paramref name="active"/> (a new list when there is none) and fills it to three quests.</summary>
    public List<Quest> PopulateActiveQuests(List<Quest>? active, int worldNumber)
    {
        Active = active ?? new List<Quest>();
        var file = _readQuests(worldNumber).Quests ?? new List<Quest>();
        while (Active.Count < ActiveCount && Draw(file) is { } quest) Active.Add(quest);
        return Active;
    }

    /// <summary>Works on <paramref name="active"/> (a new list when there is none) as it stands.</summary>
    public void Use(List<Quest>? active) => Active = active ?? new List<Quest>();

    /// <summary>A fresh quest of a group no active quest holds; null when the file has none left.</summary>
    public Quest? GetNewQuest(int worldNumber) => Draw(_readQuests(worldNumber).Quests ?? new List<Quest>());

    /// <summary>Takes the quest off the list and appends its replacement; null when no active quest has the number.</summary>
    public Quest? Replace(int questNumber, out bool found)
    {
        var index = Active.FindIndex(q => q.QuestNumber == questNumber);
        found = index >= 0;
        if (!found) return null;
        Active.RemoveAt(index);
        var next = GetNewQuest(1);
        if (next != null) Active.Add(next);
        return next;
    }

    private Quest? Draw(List<Quest> file)
    {
        var taken = Active.Select(q => q.QuestGroup).ToHashSet();
        var open = file.Where(q => q != null && !taken.Contains(q.QuestGroup)).ToList();
        return open.Count == 0 ? null : open[_drawIndex(open.Count)].CopyFresh();
    }
}
