/*
 * Serves the two routes of the day's standings, one taking a result and one reading a day back.
 * Both first check the input, then take from the per-user limit, and only then reach the store, so
 * malformed or too frequent requests cost no store access. A submission must also fall in the
 * window of accepted days. Answers with a body go out through Write, while malformed requests get
 * a bare status through Refuse, which also counts them.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Leaderboard.Days;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>The day's standings: a result sent once per player and day, today's or yesterday's, and a day's
/// best lines with the asking player's own. The token check and the per-address limit are the pipeline's, as
/// for the season's requests; the per-user limit is taken here.</summary>
public static class DayEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapPost("/api/DayResult", Submit);
        app.MapGet("/api/DayResult/{day}/{userId}", Fetch);
    }

    private static async Task Submit(HttpContext context, DayResultReader reader, DayWindow window, IDayStore store,
        UserRateLimiter limiter, Refusals refusals)
    {
        // The body is read before the limit is taken because the user id to limit by is inside it.
        var read = await reader.ReadAsync(context.Request, context.RequestAborted);
        if (read.Result is not { } result)
        {
            Refuse(context, refusals, read.Status);
            return;
        }
        if (!limiter.TryAcquire(result.UserId, out var wait))
        {
            refusals.Count(StatusCodes.Status429TooManyRequests);
            RetryAfter.TooManyRequests(context.Response, wait);
            return;
        }
        // A readable day outside the window gets 422 with the reason "day", unlike an unreadable
        // one, which the reader has already refused with 400.
        if (!window.TakesResults(read.Day))
        {
            await Write(context, StatusCodes.Status422UnprocessableEntity, new DayRefusal("day"), ApiJsonContext.Default.DayRefusal);
            return;
        }
        // The request's own token is not passed, so a client that disconnects does not cancel a
        // store write under way. A null rank means nothing was kept and becomes the 409 "already".
        var rank = await store.SubmitAsync(read.Day, result, CancellationToken.None);
        if (rank is { } taken)
            await Write(context, StatusCodes.Status200OK, new DayTaken(DayWindow.Text(read.Day), taken), ApiJsonContext.Default.DayTaken);
        else
            await Write(context, StatusCodes.Status409Conflict, new DayRefusal("already"), ApiJsonContext.Default.DayRefusal);
    }

    private static async Task Fetch(HttpContext context, string day, string userId, IDayStore store, DayIds ids,
        UserRateLimiter limiter, Refusals refusals, IOptions<LeaderboardOptions> options)
    {
        // The normalized id is used for the limit and the lookup; the id as sent is kept for the
        // answer.
        if (!DayWindow.TryRead(day, out var date) || !UserIds.TryNormalize(userId, out var normalized))
        {
            Refuse(context, refusals, StatusCodes.Status400BadRequest);
            return;
        }
        if (!limiter.TryAcquire(normalized, out var wait))
        {
            refusals.Count(StatusCodes.Status429TooManyRequests);
            RetryAfter.TooManyRequests(context.Response, wait);
            return;
        }
        var view = await store.ReadAsync(date, normalized, options.Value.TopLines, context.RequestAborted);
        await Write(context, StatusCodes.Status200OK, Answer(date, view, normalized, userId, ids), ApiJsonContext.Default.DayAnswer);
    }

    // Others are shown by their opaque ids; the asking player's own line carries the id they sent.
    private static DayAnswer Answer(DateOnly day, DayView view, string userId, string askedAs, DayIds ids)
    {
        // The comparison uses normalized ids, the form DayResultReader puts into results, so the
        // asking player's line is found even when the id was sent in another spelling.
        var items = view.Top.Select(line => Item(line, line.Result.UserId == userId ? askedAs : ids.For(day, line.Result.UserId))).ToList();
        // Own is filled from the view separately, so a player below the top lines still gets a
        // line and rank.
        var own = view.Own is null ? null : Item(view.Own, askedAs);
        return new DayAnswer(DayWindow.Text(day), view.Players, items, own);
    }

    private static DayItem Item(DayLine line, string shownId)
    {
        var result = line.Result;
        return new DayItem(shownId, result.Name, result.Cleared, result.CardsLeft, result.Seconds, result.LongestStreak, line.Rank);
    }

    private static void Refuse(HttpContext context, Refusals refusals, int status)
    {
        refusals.Count(status);
        context.Response.StatusCode = status;
    }

    private static Task Write<T>(HttpContext context, int status, T value, JsonTypeInfo<T> type)
    {
        // Serializing to bytes first gives the exact Content-Length, and a failure here leaves the
        // response's status and headers untouched.
        var body = JsonSerializer.SerializeToUtf8Bytes(value, type);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, 0, body.Length);
    }
}
