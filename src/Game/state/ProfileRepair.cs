namespace Ferrok.Solitaire;

/// <summary>
/// Corrections a loaded profile gets on top of the usual ones, for values a file can hold that the
/// game cannot live with: numbers that cannot be written back, lists with holes, quests whose clock
/// runs off the calendar, levels and worlds the content does not have, names of any length and
/// identities that are not identities.
/// </summary>
public static class ProfileRepair
{
    public const float DefaultVolume = 0.1f;
    public const int MaxNameLength = 40;
    public const int MaxIdLength = 64;
    public const int MaxDescriptionLength = 200;
    public const int ContentWorld = 1;

    /// <param name="levelCount">Levels the content holds; null when the level list is not read yet.</param>
    public static void Apply(PlayerInfo player, int? levelCount)
    {
        player.SoundFxVolume = Volume(player.SoundFxVolume);
        player.BackgroundVolume = Volume(player.BackgroundVolume);
        RepairWorlds(player, levelCount ?? PlayerLoadRules.HighestLevel);
        player.ActiveQuests = RepairQuests(player.ActiveQuests);
        player.Quest = player.Quest != null && IsPlayable(player.Quest) ? player.Quest : null;
        RepairProgress(player, levelCount ?? PlayerLoadRules.HighestLevel);
        RepairTexts(player);
        player.DailyResults = RepairDays(player.DailyResults);
    }

    /// <summary>Day results with a real date, one per day, within the bound, each figure one the service can take.</summary>
    private static List<DailyResult> RepairDays(List<DailyResult>? days)
    {
        var kept = new List<DailyResult>();
        foreach (var day in days ?? new List<DailyResult>())
        {
            if (day == null || DailyRecord.ParseDay(day.Day) == null || !Enum.IsDefined(day.Send)) continue;
            day.CardsLeft = Math.Clamp(day.CardsLeft, 0, 1000);
            day.LongestStreak = Math.Clamp(day.LongestStreak, 0, 1000);
            day.Seconds = double.IsFinite(day.Seconds) ? Math.Clamp(day.Seconds, 0, 86400) : 0;
            DailyRecord.Add(kept, day);
        }
        return kept;
    }

    public static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultVolume;

    /// <summary>A quest the game can show and save: its clock, once started, ends on the calendar.</summary>
    public static bool IsPlayable(Quest quest)
    {
        if (quest.DurationMinutes < 0) return false;
        if (quest.StartTime is not { } start) return true;
        return (DateTime.MaxValue - start).TotalMinutes >= quest.DurationMinutes;
    }

    // Only results the content can have are kept (its world, its levels, one result each): a file
    // padded with thousands of others would otherwise be written back larger than any reader takes.
    private static void RepairWorlds(PlayerInfo player, int levelCount)
    {
        player.Worlds ??= new List<WorldStats<LevelStats>>();
        var seenWorlds = new HashSet<int>();
        player.Worlds.RemoveAll(world => world == null || world.WorldNumber != ContentWorld || !seenWorlds.Add(world.WorldNumber));
        foreach (var world in player.Worlds)
        {
            world.Levels ??= new List<LevelStats>();
            var seenLevels = new HashSet<int>();
            world.Levels.RemoveAll(level => level == null || level.LevelNumber < 1 || level.LevelNumber > levelCount || !seenLevels.Add(level.LevelNumber));
        }
    }

    private static List<Quest>? RepairQuests(List<Quest>? quests)
    {
        if (quests == null) return null;
        quests.RemoveAll(quest => quest == null || !IsPlayable(quest));
        foreach (var quest in quests)
        {
            if (!float.IsFinite(quest.RewardMultipler)) quest.RewardMultipler = 0;
            quest.Description = Cut(quest.Description, MaxDescriptionLength);
        }
        return quests;
    }

    private static void RepairProgress(PlayerInfo player, int levelCount)
    {
        var last = Math.Max(levelCount, 1);
        player.CurrentWorld = ContentWorld;
        player.CurrentLevel = Math.Clamp(player.CurrentLevel, 1, last);
        player.CompletedLevel = Math.Clamp(player.CompletedLevel, 0, last);
        player.PreviousLevel = Math.Clamp(player.PreviousLevel, 0, last);
    }

    private static void RepairTexts(PlayerInfo player)
    {
        if (!Guid.TryParseExact(player.UserId?.Trim(), "D", out var id)) player.UserId = PlayerInfo.NewUserId();
        else player.UserId = id.ToString("D");
        player.DisplayName = Cut(player.DisplayName, MaxNameLength);
        player.DisplayNameSource = Cut(player.DisplayNameSource, MaxNameLength);
        player.LastLeaderboardSeasonPaidOut = Cut(player.LastLeaderboardSeasonPaidOut, MaxIdLength);
        player.CurrentLeaderboardSeasonId = Cut(player.CurrentLeaderboardSeasonId, MaxIdLength);
    }

    /// <summary>The text cut to at most <paramref name="length"/> characters, never through a surrogate pair.</summary>
    public static string? Cut(string? text, int length)
    {
        if (text == null || text.Length <= length) return text;
        var end = char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        return text[..end];
    }
}
