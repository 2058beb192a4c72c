/*
 * Reads the quest file twice: as raw JSON, where each element becomes a Row for the limits in
 * QuestProblems, and through the game's own reader, whose result goes to ContentChecks.Quests.
 * Both sets of messages end in one list, so a single failure shows them together.
 */
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>
/// The quest file, checked as JSON: the panel keeps three quests of different groups active, and
/// winning games (1) and winning them in time (4) share a group.
/// </summary>
[Collection("Content")]
public class PackagedQuestTests
{
    [Fact]
    public void QuestFileHoldsWellFormedQuestsOfAtLeastThreeGroups()
    {
        ResourceHelper.Content = Ferrok.Engine.Resources.NextToProgram();
        using var file = JsonDocument.Parse(ResourceHelper.Content.ReadText(ResourceHelper.GetWorldMapPath(1) + "Quest\\Quests"));
        var quests = file.RootElement.GetProperty("Quests").EnumerateArray().Select(q => new Row(q)).ToList();

        var problems = ContentChecks.Quests(ResourceHelper.ReadJson(ContentValidator.QuestsName, SaveJsonContext.Default.QuestInfo));
        problems.AddRange(quests.SelectMany(QuestProblems));
        if (quests.Count < 15) problems.Add($"only {quests.Count} quests");
        PackagedContent.NoProblems(problems);
    }

    private static IEnumerable<string> QuestProblems(Row q)
    {
        var where = $"Quest {q.Number}";
        if (q.Type == 5 && q.MinCardsRemaining < 1) yield return $"{where}: asks for {q.MinCardsRemaining} cards left";
        // The highest total depends on the quest type: a total of 60 passes for type 2 but is
        // reported for type 1, where the limit is 20.
        var most = q.Type switch { 2 => 100, 3 => 50000, _ => 20 };
        if (q.Total < 1 || q.Total > most) yield return $"{where}: total {q.Total}";
        // Both ends are allowed; the upper one is 10080 minutes, seven days.
        if (q.DurationMinutes is < 15 or > 7 * 24 * 60) yield return $"{where}: lasts {q.DurationMinutes} minutes";
        if (q.RewardAmount is < 100 or > 5000) yield return $"{where}: pays {q.RewardAmount}";
    }

    private sealed class Row(JsonElement q)
    {
        public int Type { get; } = Int(q, "QuestType");
        public int Suit { get; } = Int(q, "Suit");
        public int MinCardsRemaining { get; } = Int(q, "MinCardsRemaining");
        public int Number { get; } = Int(q, "QuestNumber");
        /// <summary>
        /// A missing Total counts as 2 and a missing RewardAmount as 250, both within the limits.
        /// The other numbers fall back to 0, so a quest without DurationMinutes is reported.
        /// </summary>
        public int Total { get; } = q.TryGetProperty("Total", out var t) ? t.GetInt32() : 2;
        public int DurationMinutes { get; } = Int(q, "DurationMinutes");
        public int RewardAmount { get; } = q.TryGetProperty("RewardAmount", out var r) ? r.GetInt32() : 250;

        /// <summary>
        /// The lookup is case-sensitive, so a property spelled in another case counts as missing. A
        /// value that is present but not a number throws.
        /// </summary>
        private static int Int(JsonElement q, string name) => q.TryGetProperty(name, out var v) ? v.GetInt32() : 0;
    }
}
