namespace Ferrok.Leaderboard.Api;

internal static class RetryAfter
{
    /// <summary>Refuses with 429 and the whole seconds until the client may ask again (at least one).</summary>
    public static void TooManyRequests(HttpResponse response, TimeSpan wait)
    {
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
