using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Api;

/// <summary>Answers a request the server could not read (a body over the limit, a broken framing)
/// with the server's own 4xx status instead of a failure, and a store that fails with 503 and a
/// Retry-After, so that a load balancer tries another instance and the client keeps its neutral result.</summary>
public sealed class MalformedRequestGuard(RequestDelegate next, StorageFailureLog failures, StorageHealth health)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException refused) when (!context.Response.HasStarted)
        {
            context.Response.Clear();
            context.Response.StatusCode = refused.StatusCode;
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            health.ReportFailure();
            failures.Failed(failure, context.Request.Method, context.GetEndpoint()?.DisplayName);
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter = "1";
        }
    }
}
