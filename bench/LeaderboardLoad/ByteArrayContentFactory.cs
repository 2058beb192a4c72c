namespace Ferrok.LeaderboardLoad;

/// <summary>A body's bytes, made into new content for each request.</summary>
internal readonly record struct ByteArrayContentFactory(byte[] Bytes)
{
    public HttpContent Create()
    {
        var content = new ByteArrayContent(Bytes);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        return content;
    }
}
