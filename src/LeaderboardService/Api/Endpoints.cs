/*
 * Maps the routes to static handlers, which take their services as parameters. Fetching and
 * submitting keep one order: check the input, take a permit for the user id, then reach the store
 * for the calendar's current season. A request turned away at either of the first two steps is
 * counted in Refusals and does not reach the store. The name check and the health probe use
 * neither limiter nor store.
 */
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Names;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>The three requests of the game's client and the health probe.</summary>
public static class Endpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet("/api/LeaderboardItem/{userId}", FetchSeason);
        app.MapPost("/api/LeaderboardItem", Submit);
        app.MapPost("/api/ContentModerator", CheckName);
        app.MapGet("/health", Health);
    }

    private static async Task FetchSeason(HttpContext context, string userId, SeasonCalendar calendar,
        IStandingsStore store, SeasonWriter writer, UserRateLimiter limiter, Refusals refusals, IOptions<LeaderboardOptions> options)
    {
        // The lower-case form keys both limiter and store, so one GUID sent in two casings shares
        // one allowance and one standing.
        if (!UserIds.TryNormalize(userId, out var normalized))
        {
            refusals.Count(StatusCodes.Status400BadRequest);
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (!limiter.TryAcquire(normalized, out var wait))
        {
            refusals.Count(StatusCodes.Status429TooManyRequests);
            RetryAfter.TooManyRequests(context.Response, wait);
            return;
        }
        var season = calendar.Current();
        var view = await store.ReadAsync(season, normalized, options.Value.TopLines, context.RequestAborted);
        // The id goes in twice: normalized to find the player's line, and as sent so that this
        // line shows the client's own spelling.
        writer.Write(context.Response, season, view, normalized, userId);
        await context.Response.BodyWriter.FlushAsync(context.RequestAborted);
    }

    private static async Task Submit(HttpContext context, SubmissionReader reader, SeasonCalendar calendar,
        IStandingsStore store, UserRateLimiter limiter, Refusals refusals, ILogger<SubmissionReader> log)
    {
        var submission = await reader.ReadAsync(context.Request, context.RequestAborted);
        // An accepted submission carries 204, a refused one 400 or 413 with an empty user id, so
        // it must stop before the limiter.
        if (submission.Status >= 400)
        {
            EndpointLog.SubmissionRefused(log, submission.Status);
            refusals.Count(submission.Status);
            context.Response.StatusCode = submission.Status;
            return;
        }
        if (!limiter.TryAcquire(submission.UserId, out var wait))
        {
            refusals.Count(StatusCodes.Status429TooManyRequests);
            RetryAfter.TooManyRequests(context.Response, wait);
            return;
        }
        var season = calendar.Current();
        // Not tied to the request's abort, so a client that hangs up does not cancel the write.
        await store.SubmitAsync(season, submission.UserId, submission.Name, submission.Points, CancellationToken.None);
        EndpointLog.SubmissionStored(log, submission.Points, season.Id);
        context.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    private static IResult CheckName(HttpContext context, NameCheck names)
    {
        // A missing value counts 0 and "value=a&value=b" counts 2; both get 400.
        var values = context.Request.Query["value"];
        // A value that is not Unicode text is not a name that fails the check but a broken request.
        if (values.Count != 1 || values[0] is not { } value || !NameText.IsWellFormed(value))
            return Results.BadRequest();
        return Results.Text(names.IsAcceptable(value) ? "true" : "false", "text/plain; charset=utf-8");
    }

    // From the state the service holds, never waiting for the store: a probe costs less than a fetch.
    private static Task Health(HttpContext context, StorageHealth health, SeasonCalendar calendar, HealthAnswer answer)
    {
        if (!health.IsHealthy)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter = "1";
            return Task.CompletedTask;
        }
        // These bytes are shared by later probes of the same season, so they must not be altered.
        var body = answer.For(calendar.Current());
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, 0, body.Length);
    }
}
