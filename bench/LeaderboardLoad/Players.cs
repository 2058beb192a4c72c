using System.Globalization;
using System.Text;

namespace Ferrok.LeaderboardLoad;

/// <summary>The load's players: fixed ids, and submission bodies as the game writes them.</summary>
internal static class Players
{
    public static string Id(int player) => $"00000000-0000-4000-8000-{player.ToString("D12", CultureInfo.InvariantCulture)}";

    public static ByteArrayContentFactory Body(int player, int points) => new(Encoding.UTF8.GetBytes(
        $$"""{"userId":"{{Id(player)}}","name":"Player {{player}}","nameSource":"User","Score":{{points}},"platform":"Google","appVersion":"1.0.0"}"""));
}
