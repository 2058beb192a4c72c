namespace Ferrok.Leaderboard.Days;

/// <summary>The keys of one day: the braces make Redis Cluster hash only "day:yyyy-MM-dd", so a day lives in
/// one slot of its own, apart from the seasons'.</summary>
internal readonly record struct DayKeys(string Ranking, string Lines)
{
    public static DayKeys For(DateOnly day)
    {
        var tag = "{day:" + DayWindow.Text(day) + "}";
        return new($"ferrok:lb:{tag}:ranking", $"ferrok:lb:{tag}:lines");
    }
}
