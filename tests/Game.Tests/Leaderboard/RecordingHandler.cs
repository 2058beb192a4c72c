/*
 * Replaces the network under the client in tests. SendAsync copies each request into Requests and
 * then lets Answer produce the response, so a test sets Answer first and reads Requests
 * afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>A stand-in for the network: records every request as it left the client and answers as told.</summary>
public sealed class RecordingHandler : HttpMessageHandler
{
    /// <summary>
    /// Holds plain copies of the headers and body, which stay readable after the request is
    /// disposed.
    /// </summary>
    public sealed record Sent(HttpMethod Method, Uri Uri, string? Authorization, string Accept, string? ContentType, string? Body);

    /// <summary>
    /// A concurrent queue, since a request may be recorded on another thread while the test reads.
    /// </summary>
    public ConcurrentQueue<Sent> Requests { get; } = new();

    /// <summary>The answer to each request; the default is 200 with an empty body.</summary>
    public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer { get; set; } =
        (_, _) => Task.FromResult(Text(HttpStatusCode.OK, ""));

    public static HttpResponseMessage Text(HttpStatusCode status, string body, string mediaType = "application/json") =>
        new(status) { Content = new StringContent(body, Encoding.UTF8, mediaType) };

    public void AnswerAlways(HttpStatusCode status, string body) => Answer = (_, _) => Task.FromResult(Text(status, body));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Null means the request had no content, while an empty string means content of zero
        // length. Recording comes before answering, so a request whose answer fails is still
        // listed.
        var body = request.Content == null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Enqueue(new Sent(
            request.Method,
            request.RequestUri!,
            request.Headers.Authorization?.ToString(),
            request.Headers.Accept.ToString(),
            request.Content?.Headers.ContentType?.ToString(),
            body));
        return await Answer(request, cancellationToken);
    }
}
