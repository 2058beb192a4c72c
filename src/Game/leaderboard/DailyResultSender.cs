namespace Ferrok.Solitaire;

/// <summary>
/// Sends the day results that wait in the profile, oldest first, while they are of today or yesterday.
/// A result the service takes (or holds already) is sent; one it refuses is dropped; with no answer
/// the rest wait for the next try. The profile is saved when anything changed.
/// </summary>
public static class DailyResultSender
{
    private static bool _sending;

    /// <param name="changed">Saves the profile once a result has changed its state.</param>
    public static async Task<int> SendPending(LeaderboardService service, PlayerInfo player, DateOnly today, Action? changed = null)
    {
        // One round at a time: a second would send the same result twice.
        if (_sending) return 0;
        _sending = true;
        try
        {
            var sent = 0;
            var before = player.DailyResults.Count(r => r?.Send == DailySendState.Waiting);
            var pending = DailyRecord.Pending(player.DailyResults, today);
            foreach (var result in pending.OrderBy(r => r.Day, StringComparer.Ordinal))
            {
                var outcome = await service.SubmitDay(player.UserId, player.DisplayName, player.DisplayNameSource, result).ConfigureAwait(false);
                if (outcome == DaySubmitOutcome.NoAnswer) break;
                result.Send = outcome == DaySubmitOutcome.Taken ? DailySendState.Sent : DailySendState.Dropped;
                sent += outcome == DaySubmitOutcome.Taken ? 1 : 0;
            }
            if (player.DailyResults.Count(r => r?.Send == DailySendState.Waiting) != before) changed?.Invoke();
            return sent;
        }
        finally
        {
            _sending = false;
        }
    }
}
