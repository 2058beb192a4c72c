/*
 * Feeds single odd values into an otherwise ordinary profile and follows each through a full run.
 * WriteSave builds and seals the file, Playthrough loads it up to the menu, and MemberOf turns the
 * loaded member back into JSON for comparison. After a win the profile is read from disk again and
 * compared once more, so a correction must also hold when the game saves.
 */
using System.Text.Json.Nodes;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>
/// Saves whose envelope is sound but whose values the game cannot live with: each loads corrected
/// and then plays through the whole game (menu, play, a win, a save) without an error.
/// </summary>
[Collection("GameManager")]
public sealed class OddSaveTests : IDisposable
{
    /// <summary>
    /// Contains letters, so its upper-case form differs and the case that expects lower case after
    /// loading has something to correct.
    /// </summary>
    private const string Guid1 = "9d3f4c1e-7b2a-4e8f-a1c6-0d5e9b7f3a21";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Member, the value the file holds, the value it loads as (null: not checked), the value after a win.</summary>
    public static TheoryData<string, string, string?, string?> Cases => new()
    {
        { "SoundFxVolume", "1e39", "0.1", "0.1" },
        { "BackgroundVolume", "-5", "0", "0" },
        { "BackgroundVolume", "3.5", "1", "1" },
        { "ActiveQuests", """[{"QuestType":1,"StartTime":"9999-12-31T00:00:00","DurationMinutes":100000}]""", "[]", "[]" },
        { "ActiveQuests", """[{"QuestType":1,"StartTime":"2026-01-01T00:00:00","DurationMinutes":-2147483648}]""", "[]", "[]" },
        { "ActiveQuests", "[null]", "[]", "[]" },
        { "ActiveQuests", """[null,{"QuestType":1,"Total":3,"QuestNumber":4}]""", null, "[{\"QuestType\":1,\"Total\":3,\"QuestNumber\":4,\"NumberCompleted\":1}]" },
        { "Worlds", "null", "[]", null },
        { "Worlds", "[null]", "[]", null },
        { "Worlds", """[{"WorldNumber":1,"Levels":null}]""", """[{"WorldNumber":1,"Levels":[]}]""", null },
        { "Worlds", """[{"WorldNumber":1,"Levels":[null]}]""", """[{"WorldNumber":1,"Levels":[]}]""", null },
        { "CurrentLevel", "-35", "1", null },
        { "CurrentLevel", "0", "1", null },
        { "CurrentLevel", "-5", "1", null },
        { "CurrentLevel", "201", "200", "200" },
        { "CurrentLevel", "400", "200", "200" },
        { "CurrentWorld", "0", "1", "1" },
        { "CurrentWorld", "2", "1", "1" },
        { "CurrentWorld", "-1", "1", "1" },
        { "CompletedLevel", "-3", "0", null },
        { "CompletedLevel", "250", "200", "200" },
        { "Score", "2147483647", "2147483647", null },
        { "GamesPlayed", "2147483647", "2147483647", "2147483647" },
        { "GamesWon", "2147483647", "2147483647", "2147483647" },
        { "GamesPlayedForBonus", "2147483647", "2147483647", "2147483647" },
        { "DisplayName", "\"" + new string('x', 100_000) + "\"", "\"" + new string('x', ProfileRepair.MaxNameLength) + "\"", null },
        { "UserId", "\"not a guid\"", null, null },
        { "UserId", "\"" + Guid1.ToUpperInvariant() + "\"", "\"" + Guid1 + "\"", "\"" + Guid1 + "\"" },
    };

    /// <summary>
    /// Expected values are JSON text, so strings carry their own quotes, and a null expectation
    /// skips that check. For example, CurrentLevel 201 must read 200 both at load and after the
    /// win, while -35 must load as 1 and is not compared afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_odd_value_loads_corrected_and_the_game_plays_through(string member, string value, string? atLoad, string? afterWin)
    {
        WriteSave(member, value);
        // Disposed when the method ends, before the test class deletes the folder that the run
        // uses.
        using var run = new Playthrough(_folder.Path);

        var loaded = run.ToMenu();
        if (atLoad != null) Assert.Equal(atLoad, MemberOf(loaded, member));
        // The replacement id cannot be predicted, so only its form is checked: 32 hex digits with
        // hyphens.
        if (member == "UserId") Assert.True(Guid.TryParseExact(loaded.UserId, "D", out _), loaded.UserId);
        run.PlayAndWin();

        var saved = new PresistenceHelper(_folder.Path, Key, run.Host.Clock).ReadPlayer();
        Assert.NotNull(saved);
        // A win on a balance of 2147483647 would turn negative if the addition overflowed. Half
        // the maximum leaves room for ordinary costs, and other members pass by the second
        // condition.
        Assert.True(saved!.Score > int.MaxValue / 2 || member != "Score", $"the balance wrapped round to {saved.Score}");
        if (afterWin != null) Assert.Equal(afterWin, MemberOf(saved!, member));
    }

    /// <summary>
    /// The key comes from the build settings next to the program, not from a test constant.
    /// </summary>
    private static string Key => BuildSettings.Load(Resources.NextToProgram()).SaveFileKey;

    /// <summary>A returning player's profile with one member set to a raw JSON value.</summary>
    private void WriteSave(string member, string value)
    {
        var player = PlayerLoadRules.NewPlayer();
        player.CompletedLevel = 3;
        player.CurrentLevel = 4;
        // (1 << 17) - 1 is 131071, which sets the seventeen lowest tutorial flags.
        player.SeenTutorials = (Tutorials)((1 << 17) - 1);
        var json = System.Text.Json.JsonSerializer.SerializeToNode(player, SaveJsonContext.Default.PlayerInfo)!.AsObject();
        // The value is placed in the JSON tree because a PlayerInfo could not carry some of them,
        // such as null list entries or values its setters would adjust.
        json[member] = JsonNode.Parse(value);
        // Sealing with a proper digest lets the load reach the odd value; otherwise the whole file
        // would be refused as unreadable.
        var bytes = EncryptionHelper.EncryptWithHash(json.ToJsonString(), Key);
        File.WriteAllBytes(Path.Combine(_folder.Path, PresistenceHelper.PlayerFileName), bytes);
    }

    private static string? MemberOf(PlayerInfo player, string member)
    {
        var node = System.Text.Json.JsonSerializer.SerializeToNode(player, SaveJsonContext.Default.PlayerInfo)![member];
        // Quests also serialise derived members, so they are cut down to four fields before the
        // text is compared.
        if (node is JsonArray quests && member == "ActiveQuests") return ProgressOf(quests);
        return node?.ToJsonString();
    }

    // Only what a quest holds from the file and its progress; descriptions and derived members are not the point here.
    private static string ProgressOf(JsonArray quests) =>
        new JsonArray(quests.Select(q => (JsonNode?)new JsonObject
        {
            // A null quest would throw here, so entries such as the one in "[null]" must have been
            // removed by the load.
            ["QuestType"] = q!["QuestType"]!.GetValue<int>(),
            ["Total"] = q["Total"]!.GetValue<int>(),
            ["QuestNumber"] = q["QuestNumber"]!.GetValue<int>(),
            ["NumberCompleted"] = q["NumberCompleted"]!.GetValue<int>(),
        }).ToArray()).ToJsonString();
}
