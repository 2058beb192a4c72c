/*
 * Turns a request body into a checked day result or a status that says why not. ReadAsync bounds
 * the size, Parse reads the JSON and Check tests the members, and each failure comes back as a
 * ReadDayResult without a result. Whether the day is still open for results is left to the caller.
 */
using System.Text.Json;
using Ferrok.Leaderboard.Days;
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Names;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>Reads a day's result of bounded size and checks every member, as the season's submissions are:
/// text too long or not Unicode text is a broken request (400), a name that fails the check is kept as "Guest".</summary>
public sealed class DayResultReader(IOptions<LeaderboardOptions> options, NameCheck names)
{
    public const int MaxCardsLeft = 1000;
    public const int MaxLongestStreak = 1000;
    public const double MaxSeconds = 86_400;
    private const string Guest = "Guest";

    public async Task<ReadDayResult> ReadAsync(HttpRequest request, CancellationToken cancel)
    {
        var limit = options.Value.MaxBodyBytes;
        // A request without a Content-Length compares false here and goes on; BodyReader then
        // enforces the same limit while reading, and its null becomes the 413 below.
        if (request.ContentLength > limit)
            return Refused(StatusCodes.Status413PayloadTooLarge);
        var read = await BodyReader.ReadUpToAsync(request.Body, limit, Parse, cancel);
        return read ?? Refused(StatusCodes.Status413PayloadTooLarge);
    }

    private ReadDayResult Parse(ReadOnlyMemory<byte> body)
    {
        try
        {
            // A body of the JSON word null deserializes to null, which Check refuses with 400.
            return Check(JsonSerializer.Deserialize(body.Span, ApiJsonContext.Default.DayResultBody));
        }
        catch (JsonException)
        {
            return Refused(StatusCodes.Status400BadRequest);
        }
    }

    private ReadDayResult Check(DayResultBody? body)
    {
        // Bounds are inclusive: 1000 cards pass, 1001 do not. NaN would slip through the range
        // patterns, hence the separate finiteness test.
        if (body is not { Cleared: { } cleared, CardsLeft: { } cards, Seconds: { } seconds, LongestStreak: { } streak, Name: { } name }
            || cards is < 0 or > MaxCardsLeft || streak is < 0 or > MaxLongestStreak
            || !double.IsFinite(seconds) || seconds is < 0 or > MaxSeconds)
            return Refused(StatusCodes.Status400BadRequest);
        if (!UserIds.TryNormalize(body.UserId, out var userId) || !DayWindow.TryRead(body.Day, out var day))
            return Refused(StatusCodes.Status400BadRequest);
        if (Unfit(name) || Unfit(body.NameSource))
            return Refused(StatusCodes.Status400BadRequest);
        var kept = string.IsNullOrWhiteSpace(name) || !names.IsAcceptable(name) ? Guest : name;
        return new ReadDayResult(StatusCodes.Status200OK, day, new DayResult(userId, kept, cleared, cards, seconds, streak));
    }

    /// <summary>
    /// Null counts as fit, so a missing NameSource is accepted; a missing name was refused earlier.
    /// </summary>
    private static bool Unfit(string? text) =>
        text is { Length: > SubmissionReader.MaxMemberLength } || (text is not null && !NameText.IsWellFormed(text));

    /// <summary>
    /// Day is only a default value here, so callers must test Result before using it.
    /// </summary>
    private static ReadDayResult Refused(int status) => new(status, default, null);
}
