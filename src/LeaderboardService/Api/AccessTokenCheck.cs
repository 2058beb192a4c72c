using System.Security.Cryptography;
using System.Text;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>Lets through to the API only requests whose Authorization header is the scheme word
/// "Authorization", one space and the access token. The comparison takes the same time for any
/// wrong header; neither the expected nor the received value is ever logged.</summary>
public sealed partial class AccessTokenCheck(RequestDelegate next, IOptions<LeaderboardOptions> options, Refusals refusals,
    ILogger<AccessTokenCheck> log)
{
    private readonly byte[] _expectedDigest = SHA256.HashData(Encoding.UTF8.GetBytes("Authorization " + options.Value.AccessToken));

    public Task InvokeAsync(HttpContext context)
    {
        if (!context.Request.Path.StartsWithSegments("/api", StringComparison.OrdinalIgnoreCase) || IsValid(context))
            return next(context);
        // A flood of these is counted, not written: at Debug the line costs nothing unless asked for.
        refusals.Count(StatusCodes.Status401Unauthorized);
        if (log.IsEnabled(LogLevel.Debug))
            Unauthorized(log, FirstSegments(context.Request.Path.Value), context.Connection.RemoteIpAddress);
        context.Response.StatusCode = StatusCodes.Status401Unauthorized;
        return Task.CompletedTask;
    }

    private bool IsValid(HttpContext context)
    {
        var headers = context.Request.Headers.Authorization;
        if (headers.Count != 1 || headers[0] is not { } header)
            return false;
        var length = Encoding.UTF8.GetByteCount(header);
        var bytes = length <= 256 ? stackalloc byte[length] : new byte[length];
        Encoding.UTF8.GetBytes(header, bytes);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        return CryptographicOperations.FixedTimeEquals(digest, _expectedDigest);
    }

    private static string FirstSegments(string? path) => string.Join('/', (path ?? "").Split('/').Take(3));

    [LoggerMessage(Level = LogLevel.Debug, Message = "Refused a request to {Path} without a valid access token from {Client}")]
    private static partial void Unauthorized(ILogger log, string path, System.Net.IPAddress? client);
}
