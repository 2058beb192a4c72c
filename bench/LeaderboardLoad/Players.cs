using System.Globalization;
using System.Text;

namespace Ferrok.LeaderboardLoad;

/// <summary>The load's players: fixed ids, and submission bodies as the game writes them.</summary>
internal static class Players
{
    public static string Id(long player) => $"00000000-0000-4000-8000-{player.ToString("D12", CultureInfo.InvariantCulture)}";

    public static ByteArrayContentFactory Body(int player, int points) => new(Encoding.UTF8.GetBytes(
        $$"""{"userId":"{{Id(player)}}","name":"Player {{player}}","nameSource":"User","Score":{{points}},"platform":"Google","appVersion":"1.0.0"}"""));

    /// <summary>The day's standings read and written: today by this machine's clock in UTC, as the service's.</summary>
    public static string Today => DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A day's result: cleared by two players in three, cards left and time spread so ranks vary and tie.</summary>
    public static ByteArrayContentFactory DayBody(long player) => new(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
        $$"""{"userId":"{{Id(player)}}","name":"Player {{player}}","nameSource":"User","day":"{{Today}}","cleared":{{(player % 3 != 0 ? "true" : "false")}},"cardsLeft":{{(player % 3 != 0 ? 0 : player % 20)}},"seconds":{{60 + (player * 37 % 6000) / 10.0}},"longestStreak":{{player % 30}}}""")));
}
