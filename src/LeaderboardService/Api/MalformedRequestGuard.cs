namespace Ferrok.Leaderboard.Api;

/// <summary>Answers a request the server could not read (a body over the limit, a broken framing)
/// with the server's own 4xx status instead of a failure.</summary>
public sealed class MalformedRequestGuard(RequestDelegate next)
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
    }
}
