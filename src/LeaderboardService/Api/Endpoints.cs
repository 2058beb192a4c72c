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
        IStandingsStore store, SeasonWriter writer, UserRateLimiter limiter, IOptions<LeaderboardOptions> options)
    {
        if (!UserIds.TryNormalize(userId, out var normalized))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (!limiter.TryAcquire(normalized))
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        var season = calendar.Current();
        var view = await store.ReadAsync(season, normalized, options.Value.TopLines, context.RequestAborted);
        writer.Write(context.Response, season, view, normalized, userId);
        await context.Response.BodyWriter.FlushAsync(context.RequestAborted);
    }

    private static async Task Submit(HttpContext context, SubmissionReader reader, SeasonCalendar calendar,
        IStandingsStore store, UserRateLimiter limiter, ILogger<SubmissionReader> log)
    {
        var submission = await reader.ReadAsync(context.Request, context.RequestAborted);
        if (submission.Status >= 400)
        {
            EndpointLog.SubmissionRefused(log, submission.Status);
            context.Response.StatusCode = submission.Status;
            return;
        }
        if (!limiter.TryAcquire(submission.UserId))
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        var season = calendar.Current();
        await store.SubmitAsync(season, submission.UserId, submission.Name, submission.Points, CancellationToken.None);
        EndpointLog.SubmissionStored(log, submission.Points, season.Id);
        context.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    private static IResult CheckName(HttpContext context, NameCheck names)
    {
        var values = context.Request.Query["value"];
        // A value that is not Unicode text is not a name that fails the check but a broken request.
        if (values.Count != 1 || values[0] is not { } value || !NameText.IsWellFormed(value))
            return Results.BadRequest();
        return Results.Text(names.IsAcceptable(value) ? "true" : "false", "text/plain; charset=utf-8");
    }

    private static async Task<IResult> Health(IStandingsStore store, SeasonCalendar calendar, CancellationToken cancel)
    {
        try
        {
            var healthy = await store.IsHealthyAsync(cancel);
            return healthy
                ? Results.Text($"ok {calendar.Current().Id}", "text/plain; charset=utf-8")
                : Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
        catch (Exception)
        {
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
    }
}
