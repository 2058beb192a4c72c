namespace Ferrok.Leaderboard.Api;

internal static class BodyReader
{
    /// <summary>The whole body, or none when it runs past <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]?> ReadUpToAsync(Stream body, int limit, CancellationToken cancel)
    {
        var buffer = new byte[limit + 1];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(filled), cancel);
            if (read == 0)
                return buffer[..filled];
            filled += read;
        }
        return null;
    }
}
