using System.Text.Json.Nodes;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>
/// A seeded source of damaged profile files: bit flips and truncations of the envelope, and sealed
/// texts whose JSON was mutated (members set to odd values or values of the wrong type, removed,
/// given twice, or the text cut short). The same seed gives the same files.
/// </summary>
public sealed class DamagedSaves
{
    /// <summary>
    /// Each entry is JSON source text that Mutate parses, so strings carry their own quotes and an
    /// invalid entry would throw here instead of in the game. Several lie just past a type's range,
    /// such as 2147483648 for an int or 1e39 for a float.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "null", "true", "false", "0", "-1", "1", "2147483647", "-2147483648", "2147483648", "9223372036854775807",
        "1e39", "-1e39", "1.5", "-0.0", "\"\"", "\" \"", "\"x\"", "\"" + new string('z', 5000) + "\"", "[]", "{}", "[null]", "[[]]",
        "\"9999-12-31T23:59:59.9999999\"", "\"0001-01-01T00:00:00\"", "\"not a date\"", "\"2026-02-30T00:00:00\"",
        "[{}]", "[{\"QuestType\":99}]", "[{\"WorldNumber\":-1,\"Levels\":[{\"LevelNumber\":-5,\"HighScore\":-1}]}]",
        "99", "-35", "201", "400", "131071", "-131072", "3.4e38", "\"0\"", "\"true\"",
    ];

    /// <summary>
    /// Sorted by first character: 1e39 and -0.0 count as numbers, while "0" in quotes goes to the
    /// texts.
    /// </summary>
    private static readonly string[] OddNumbers = [.. OddValues.Where(v => v.Length > 0 && (char.IsDigit(v[0]) || v[0] == '-'))];
    private static readonly string[] OddTexts = [.. OddValues.Where(v => v.StartsWith('"'))];
    /// <summary>
    /// The added null lets a list member lose its list altogether.
    /// </summary>
    private static readonly string[] OddLists = [.. OddValues.Where(v => v.StartsWith('[')), "null"];

    private readonly RandomSource _random;
    private readonly string _key;
    /// <summary>
    /// Shared by all calls to Next, so these trees must stay unchanged.
    /// </summary>
    private readonly List<JsonObject> _bases;

    public DamagedSaves(int seed, string key)
    {
        _random = new RandomSource(seed);
        _key = key;
        _bases = BaseProfiles().Select(p => System.Text.Json.JsonSerializer.SerializeToNode(p, SaveJsonContext.Default.PlayerInfo)!.AsObject()).ToList();
    }

    /// <summary>The kind of damage and the file's bytes.</summary>
    public (string Kind, byte[] Bytes) Next()
    {
        var json = (JsonObject)Pick(_bases).DeepClone();
        var roll = _random.Range(0, 100);
        if (roll < 15) return ("bit flips", FlipBits(Seal(json.ToJsonString())));
        if (roll < 25) return ("truncated file", Truncate(Seal(json.ToJsonString())));
        if (roll < 32) return ("truncated text", Seal(CutText(json.ToJsonString())));
        if (roll < 42) return ("duplicate members", Seal(Duplicate(json)));
        var mutations = 1 + _random.Range(0, 4);
        for (var i = 0; i < mutations; i++) Mutate(json);
        return ("mutated members", Seal(json.ToJsonString()));
    }

    /// <summary>
    /// The profile's text with one to three members given again, with an odd value, before or after
    /// the member itself (so either the odd value or the real one comes last, and counts).
    /// </summary>
    private string Duplicate(JsonObject profile)
    {
        var text = profile.ToJsonString();
        var copies = 1 + _random.Range(0, 3);
        for (var i = 0; i < copies; i++)
        {
            var member = Pick(profile.Select(p => p.Key).ToList());
            var copy = $"\"{member}\":{Pick(OddValues)}";
            text = _random.Range(0, 2) == 0 ? "{" + copy + "," + text[1..] : text[..^1] + "," + copy + "}";
        }
        return text;
    }

    private byte[] Seal(string text) => EncryptionHelper.EncryptWithHash(text, _key);

    private byte[] FlipBits(byte[] bytes)
    {
        var flips = 1 + _random.Range(0, 8);
        // Two flips can hit the same bit and cancel out, so a file of this kind may still load.
        for (var i = 0; i < flips; i++) bytes[_random.Range(0, bytes.Length)] ^= (byte)(1 << _random.Range(0, 8));
        return bytes;
    }

    /// <summary>
    /// Keeps from 0 to Length - 1 bytes: the file can be empty but is never whole.
    /// </summary>
    private byte[] Truncate(byte[] bytes) => bytes[.._random.Range(0, bytes.Length)];

    private string CutText(string text) => text[.._random.Range(0, text.Length)];

    /// <summary>
    /// Sets, removes or retypes one member anywhere in the profile, nested lists included. Most odd
    /// values keep the member's JSON kind, so the file still reads and the value reaches the game.
    /// </summary>
    private void Mutate(JsonObject profile)
    {
        var (holder, member) = PickMember(profile);
        var roll = _random.Range(0, 10);
        // Of ten rolls, one removes the member, three set any odd value and six set one of the
        // member's own kind.
        if (roll == 0) holder.Remove(member);
        else if (roll < 4) holder[member] = JsonNode.Parse(Pick(OddValues));
        else holder[member] = JsonNode.Parse(Pick(OddOfKind(holder[member])));
    }

    /// <summary>
    /// The string and bool arms must come before the plain JsonValue arm, which would otherwise
    /// take them as numbers. A JSON null is a null node and reaches the last arm, as it shows no
    /// kind.
    /// </summary>
    private static string[] OddOfKind(JsonNode? node) => node switch
    {
        JsonArray => OddLists,
        JsonValue value when value.TryGetValue<string>(out _) => OddTexts,
        JsonValue value when value.TryGetValue<bool>(out _) => ["true", "false"],
        JsonValue => OddNumbers,
        _ => OddValues,
    };

    /// <summary>
    /// Walks down from the profile and, wherever it can go deeper, stops with a chance of one in
    /// three. A path may run from Worlds to a world, on to its Levels and end at the HighScore of
    /// one level.
    /// </summary>
    private (JsonObject Holder, string Member) PickMember(JsonObject obj)
    {
        while (true)
        {
            var members = obj.Select(p => p.Key).ToList();
            var member = Pick(members);
            // For a list, one entry is drawn; if that is not an object, the cast gives null and
            // the list member itself is chosen.
            var child = obj[member] switch
            {
                JsonArray { Count: > 0 } list => list[_random.Range(0, list.Count)] as JsonObject,
                JsonObject nested => nested,
                _ => null,
            };
            // The check for an empty object matters after earlier mutations: a member may have
            // become {}, and Pick would fail on its empty member list.
            if (child == null || child.Count == 0 || _random.Range(0, 3) == 0) return (obj, member);
            obj = child;
        }
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Range(0, items.Count)];

    /// <summary>A new player, one part-way through with results and quests, and one near the end.</summary>
    private static IEnumerable<PlayerInfo> BaseProfiles()
    {
        yield return PlayerLoadRules.NewPlayer();
        var mid = PlayerLoadRules.NewPlayer();
        (mid.CurrentLevel, mid.CompletedLevel, mid.PreviousLevel, mid.WildCards, mid.RemoveCards, mid.GamesPlayed) = (14, 13, 13, 3, 2, 40);
        mid.DisplayName = "Ferrok";
        // The value is 131071, bits 0 to 16.
        mid.SeenTutorials = (Tutorials)((1 << 17) - 1);
        // Thirteen levels to agree with CompletedLevel, with high scores from 100 to 1300.
        mid.Worlds.Add(new WorldStats<LevelStats> { WorldNumber = 1, Levels = Enumerable.Range(1, 13).Select(n => new LevelStats { LevelNumber = n, HighScore = 100 * n, CompletionGoal = true }).ToList() });
        // Only the first quest has a start time and progress; the others leave both at their
        // defaults.
        mid.ActiveQuests =
        [
            new Quest { QuestType = QuestType.WinGames, QuestNumber = 1, Total = 3, DurationMinutes = 60, StartTime = new DateTime(2026, 6, 1, 10, 0, 0), NumberCompleted = 1 },
            new Quest { QuestType = QuestType.NumberOfCards, Suit = SuitType.Hearts, QuestNumber = 5, Total = 20, DurationMinutes = 120 },
            new Quest { QuestType = QuestType.NumberOfCoins, QuestNumber = 9, Total = 5000, RewardMultipler = 1.5f },
        ];
        yield return mid;
        var late = PlayerLoadRules.NewPlayer();
        (late.CurrentLevel, late.CompletedLevel, late.Score, late.FreeGames) = (199, 198, 250_000, 2);
        late.SeenTutorials = (Tutorials)((1 << 17) - 1);
        // Holds a result for level 198 alone, so the levels before it have none although they
        // count as completed.
        late.Worlds.Add(new WorldStats<LevelStats> { WorldNumber = 1, Levels = [new LevelStats { LevelNumber = 198, HighScore = 9000 }] });
        yield return late;
    }
}
