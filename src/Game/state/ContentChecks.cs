/*
 * Looks over already loaded content (levels, economies, layouts, quests, maps, texts) and gathers
 * each broken rule as a readable sentence, so that one run can report several problems together. A
 * missing list or an empty entry ends a check early, because the steps after it read members of
 * every entry. Levels runs SpecialCards on each level whose layout was found, and Layout hands its
 * slots to CoverCycles and Places once the required parts are known to exist. QuestRows alone
 * reads raw JSON, since a loaded quest no longer shows whether a member was left out or written
 * with its default value. The methods share constants and key lists but no changing state, so they
 * can be called in any order.
 */
using System.Globalization;
using System.Text.Json;

namespace Ferrok.Solitaire;

/// <summary>
/// What the game needs of each content file to run: links that lead somewhere, counts it can deal
/// with, the members it reads. Each check lists its problems; an empty list means the file is fit.
/// </summary>
public static class ContentChecks
{
    public const int MaxTableauSlots = 51;
    public const int LevelsPerMap = 25;
    public const int DeckSize = 52;

    /// <summary>Far beyond any table's edge (the packaged layouts stay within about 7 units of the middle).</summary>
    public const float MaxCoordinate = 100f;

    /// <summary>
    /// The layouts are looked up by file number; an absent key and a key with a null value both
    /// count as a layout that does not exist. Economies may contain null entries here, which are
    /// passed over and left for Economies to report.
    /// </summary>
    public static List<string> Levels(List<LevelInfo> levels, List<EconomyInfo> economies, IReadOnlyDictionary<int, LayoutInfo?> layouts)
    {
        var problems = new List<string>();
        if (levels.Count == 0) problems.Add("holds no level");
        if (levels.Any(l => l == null)) return [.. problems, "holds an empty entry"];
        // Order matters as well as completeness: 1, 3, 2 fails just as 1, 2, 4 does. An empty list
        // equals the empty range, so it gets no second message here.
        if (!levels.Select(l => l.LevelNumber).SequenceEqual(Enumerable.Range(1, levels.Count)))
            problems.Add($"levels are not numbered 1 to {levels.Count} in order");
        foreach (var level in levels)
        {
            var where = $"level {level.LevelNumber}";
            if (!economies.Any(e => e?.EconomyNumber == level.EconomyFileNumber)) problems.Add($"{where} names economy {level.EconomyFileNumber}, which does not exist");
            if (layouts.GetValueOrDefault(level.LayoutFileNumber) is not { } layout)
                problems.Add($"{where} names Layout{Three(level.LayoutFileNumber)}, which does not exist");
            else
                problems.AddRange(SpecialCards(level, layout).Select(p => $"{where} (Layout{Three(level.LayoutFileNumber)}): {p}"));
            // A level may leave its background empty; only a name that finds no picture is a
            // problem.
            if (!string.IsNullOrEmpty(level.BackgroundImage) && ResourceHelper.GetBackground(level.BackgroundImage) == null)
                problems.Add($"{where} names the background '{level.BackgroundImage}', which is no picture of the game");
        }
        return problems;
    }

    /// <summary>The special cards a level asks for fit its layout, and a deal leaves a draw pile.</summary>
    public static IEnumerable<string> SpecialCards(LevelInfo level, LayoutInfo layout)
    {
        var tableau = layout.Tableau ?? new List<Layout>();
        // Chains are counted against slots that start face up and hold no moon card. With 4
        // face-up slots, one of them a moon slot, 3 chains pass and 4 are reported.
        var chainCandidates = tableau.Count(s => s.FaceUp && !s.IsMoonCard);
        var moons = tableau.Count(s => s.IsMoonCard);
        var bombs = tableau.Count(s => s.IsBombCard);
        if (level.UseChain && (level.NumberOfChains < 1 || level.NumberOfChains > chainCandidates))
            yield return $"{level.NumberOfChains} chains for {chainCandidates} face-up slots";
        if (!level.UseChain && level.NumberOfChains != 0) yield return "chains counted but not used";
        if (level.UseBombs && (level.NumberOfBombs < 1 || level.NumberOfBombs > bombs))
            yield return $"{level.NumberOfBombs} bombs for {bombs} bomb slots";
        if (!level.UseBombs && level.NumberOfBombs != 0) yield return "bombs counted but not used";
        // Layout checks only that moon slots are even in number, which zero satisfies; a level
        // that uses moon cards needs at least one pair, so zero is reported here.
        if (level.UseMoonCard && (moons < 2 || moons % 2 != 0)) yield return $"{moons} moon slots: moon cards leave in pairs";
        // Integer division takes one more card away at every 35th level. With 50 slots, level 34
        // leaves 52 - 50 - 1 - 0 = 1 draw card and passes, while level 35 leaves 0 and is
        // reported.
        var drawCards = DeckSize - tableau.Count - 1 - level.LevelNumber / 35;
        if (drawCards < 1) yield return $"a deal leaves {drawCards} draw cards";
    }

    public static List<string> Economies(List<EconomyInfo> economies)
    {
        var problems = new List<string>();
        if (economies.Count == 0) problems.Add("holds no economy");
        if (economies.Any(e => e == null)) return [.. problems, "holds an empty entry"];
        var numbers = economies.Select(e => e.EconomyNumber).ToList();
        if (numbers.Distinct().Count() != numbers.Count) problems.Add("economy numbers repeat");
        foreach (var e in economies)
        {
            var where = $"economy {e.EconomyNumber}";
            // Costs are kept as zero or negative amounts and payouts as zero or positive ones, so
            // a cost written without its minus sign is caught here.
            if (e.GameExpense > 0 || e.Undo > 0 || e.AdditionalCard > 0) problems.Add($"{where}: costs must not be positive");
            if (e.CardMatch < 0 || e.UnplayedCard < 0 || e.TimeGoalBonus < 0 || e.CompletionReward < 0) problems.Add($"{where}: payouts must not be negative");
            if (e.TimeGoal <= 0) problems.Add($"{where}: time goal {e.TimeGoal} s");
        }
        return problems;
    }

    /// <summary>Slots numbered 0..n-1, covers that name slots, face up exactly when uncovered, moons in pairs.</summary>
    public static List<string> Layout(LayoutInfo layout)
    {
        var problems = new List<string>();
        if (layout.Tableau == null || layout.Discard == null || layout.Draw == null) return ["Tableau, Discard and Draw are required"];
        var tableau = layout.Tableau;
        if (tableau.Count is 0 or > MaxTableauSlots) problems.Add($"{tableau.Count} tableau slots");
        if (tableau.Any(s => s == null)) return [.. problems, "holds an empty slot"];
        // Sorting first lets slots stand in any order in the file, while gaps and repeats still
        // fail: ids 0, 1, 1 do not equal 0, 1, 2.
        if (!tableau.Select(s => s.Id).Order().SequenceEqual(Enumerable.Range(0, tableau.Count))) problems.Add($"slot ids are not 0..{tableau.Count - 1}");
        foreach (var slot in tableau)
        {
            if (slot.HiddenBy == null) { problems.Add($"slot {slot.Id} has no covering list"); continue; }
            // A slot that names itself is reported here only; the cycle search skips such links so
            // the same slip is not listed twice.
            if (slot.HiddenBy.Contains(slot.Id)) problems.Add($"slot {slot.Id} covers itself");
            if (slot.HiddenBy.Distinct().Count() != slot.HiddenBy.Count) problems.Add($"slot {slot.Id} names a cover twice");
            problems.AddRange(slot.HiddenBy.Where(id => tableau.All(s => s.Id != id)).Select(id => $"slot {slot.Id} is covered by missing slot {id}"));
            if (slot.FaceUp != (slot.HiddenBy.Count == 0)) problems.Add($"slot {slot.Id} is {(slot.FaceUp ? "face up but covered" : "uncovered but face down")}");
        }
        problems.AddRange(CoverCycles(tableau));
        problems.AddRange(Places(layout));
        if (tableau.Count(s => s.IsMoonCard) % 2 != 0) problems.Add("moon slots are not in pairs");
        if (layout.zOffset <= 0) problems.Add("zOffset must be positive");
        return problems;
    }

    // A slot covered, through other slots, by itself would never be uncovered: its card could never be played.
    private static IEnumerable<string> CoverCycles(List<Layout> tableau)
    {
        // Grouping keeps the first slot of a repeated id, as building the dictionary straight from
        // the slots would throw on a duplicate key. Slots without a covering list are left out and
        // count as uncovered in the search.
        var covers = tableau.Where(s => s.HiddenBy != null).GroupBy(s => s.Id).ToDictionary(g => g.Key, g => g.First().HiddenBy);
        // Shared by all starting slots, so each slot is explored once. Cycles that share a slot
        // may yield a single report, but any cycle through two or more slots gives at least one.
        var done = new HashSet<int>();
        foreach (var slot in tableau.Select(s => s.Id).Order())
        {
            if (done.Contains(slot)) continue;
            if (CycleFrom(slot, covers, new List<int>(), done) is { } cycle)
                yield return $"slots {string.Join(", ", cycle)} cover each other";
        }
    }

    /// <summary>
    /// Depth-first walk along the covers: path holds the slots from the start to here, done every
    /// slot entered so far. If 0 is covered by 1, 1 by 2 and 2 by 1, the path grows to 0, 1, 2, and
    /// meeting 1 again returns 1, 2 without the lead-in 0.
    /// </summary>
    private static List<int>? CycleFrom(int slot, Dictionary<int, List<int>> covers, List<int> path, HashSet<int> done)
    {
        // Must come before the test of done: a slot on the path is in done too, so the other order
        // would return null for every cycle.
        if (path.Contains(slot)) return path[path.IndexOf(slot)..];
        if (!done.Add(slot)) return null;
        path.Add(slot);
        foreach (var cover in covers.GetValueOrDefault(slot) ?? [])
            if (cover != slot && CycleFrom(cover, covers, path, done) is { } cycle) return cycle;
        // Leaving a slot takes it off the path, so that two routes to the same cover are not
        // mistaken for a cycle.
        path.RemoveAt(path.Count - 1);
        return null;
    }

    /// <summary>
    /// Relies on Layout having returned already when the tableau, discard or draw part is null.
    /// </summary>
    private static IEnumerable<string> Places(LayoutInfo layout)
    {
        var slots = layout.Tableau!.Select(s => ($"slot {s.Id}", s)).Append(("the discard pile", layout.Discard!)).Append(("the draw pile", layout.Draw!));
        foreach (var (name, slot) in slots)
            if (!IsPlace(slot.X) || !IsPlace(slot.Y) || !float.IsFinite(slot.Rotation)) yield return $"{name} lies off the table (X {slot.X}, Y {slot.Y})";
    }

    private static bool IsPlace(float value) => float.IsFinite(value) && Math.Abs(value) <= MaxCoordinate;

    /// <summary>Quest numbers unique, known types and suits, at least three groups for the panel's three quests.</summary>
    public static List<string> Quests(QuestInfo info)
    {
        if (info.Quests == null || info.Quests.Count == 0) return ["holds no quest"];
        if (info.Quests.Any(q => q == null)) return ["holds an empty entry"];
        var problems = new List<string>();
        var numbers = info.Quests.Select(q => q.QuestNumber).ToList();
        if (numbers.Distinct().Count() != numbers.Count) problems.Add("quest numbers repeat");
        foreach (var q in info.Quests)
        {
            var where = $"quest {q.QuestNumber}";
            if (!Enum.IsDefined(q.QuestType) || q.QuestType == QuestType.NotInitialized) problems.Add($"{where}: type {(int)q.QuestType} is unknown");
            // The suit is checked only for quests that count cards; other types may hold any value
            // there.
            if (q.QuestType == QuestType.NumberOfCards && (int)q.Suit is < 1 or > 4) problems.Add($"{where}: counts cards of suit {(int)q.Suit}");
            if (q.Total < 1) problems.Add($"{where}: total {q.Total} (at least 1 is needed)");
            if (q.DurationMinutes < 0) problems.Add($"{where}: lasts {q.DurationMinutes} minutes");
        }
        var groups = info.Quests.Select(q => q.QuestGroup).Distinct().Count();
        if (groups < 3) problems.Add($"only {groups} quest groups; the panel keeps three of different groups");
        return problems;
    }

    /// <summary>The members every quest of the file states; leaving one out is a slip, not a wish for its default.</summary>
    public static readonly string[] QuestMembers =
        ["QuestType", "Suit", "MinCardsRemaining", "MustWin", "QuestNumber", "Total", "DurationMinutes", "RewardAmount"];

    /// <summary>Each quest row of the file's text states every member of <see cref="QuestMembers"/>.</summary>
    public static List<string> QuestRows(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        // A file of another shape gives no problems here, as there are no rows to look through;
        // Quests reports a missing or empty list.
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("Quests", out var rows) || rows.ValueKind != JsonValueKind.Array)
            return [];
        var problems = new List<string>();
        var index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            // Counted before the skip, so the row number in a message is the 1-based place in the
            // file even after rows that are not objects.
            index++;
            if (row.ValueKind != JsonValueKind.Object) continue;
            var where = row.TryGetProperty("QuestNumber", out var number) && number.ValueKind == JsonValueKind.Number
                ? $"quest {number.GetRawText()}"
                : $"quest in row {index}";
            // Only presence counts: a member written as null is stated, and names must match in
            // case.
            var missing = QuestMembers.Where(name => !row.TryGetProperty(name, out _)).ToList();
            if (missing.Count > 0) problems.Add($"{where}: no {string.Join(", ", missing)}");
        }
        return problems;
    }

    /// <summary>A level map's picture and buttons, each button for a level that exists.</summary>
    public static List<string> Map(MapLevelInfo map, int levelCount)
    {
        var problems = new List<string>();
        if (string.IsNullOrWhiteSpace(map.ImageName)) problems.Add("names no picture");
        if (map.Levels == null || map.Levels.Count == 0) return [.. problems, "holds no level button"];
        if (map.Levels.Any(b => b == null)) return [.. problems, "holds an empty entry"];
        // Both ends are allowed: with 50 levels, buttons 1 and 50 pass, 0 and 51 do not.
        problems.AddRange(map.Levels.Where(b => b.LevelNumber < 1 || b.LevelNumber > levelCount).Select(b => $"a button for level {b.LevelNumber}, which does not exist"));
        if (map.Levels.Any(b => !float.IsFinite(b.X) || !float.IsFinite(b.Y))) problems.Add("a button has no place");
        return problems;
    }

    /// <summary>The texts the game always shows, and quest patterns that take their values.</summary>
    public static List<string> Texts(TranslationTable table)
    {
        var problems = RequiredTextKeys.Where(key => string.IsNullOrEmpty(table.Lookup(key))).Select(key => $"no text for '{key}'").ToList();
        foreach (var key in QuestPatternKeys)
        {
            if (table.Lookup(key) is not { } pattern) continue;
            // A trial run with two values, the result thrown away: a pattern using {0} and {1}
            // passes, one using {2} throws, as does one with a stray brace.
            try { _ = string.Format(CultureInfo.InvariantCulture, pattern, 1, "x"); }
            catch (FormatException) { problems.Add($"'{key}' takes more values than a quest gives"); }
        }
        return problems;
    }

    /// <summary>
    /// Must stay above RequiredTextKeys: static fields are initialised in the order they are
    /// written, and that list copies this one.
    /// </summary>
    public static readonly string[] QuestPatternKeys = ["txtQuestType1", "txtQuestType2", "txtQuestType3", "txtQuestType4", "txtQuestType5"];

    public static readonly string[] RequiredTextKeys =
    [
        "txtLoading", "txtPlay", "txtLevel", "txtUndo", "txtMoreCards", "txtCompletion", "txtSpeed", "txtStreak",
        "Hearts", "Diamonds", "Clubs", "Spades", .. QuestPatternKeys,
    ];

    /// <summary>
    /// Pads to at least three digits without cutting longer numbers: 7 gives 007, 1234 stays 1234.
    /// </summary>
    public static string Three(int number) => number.ToString("000", CultureInfo.InvariantCulture);
}
