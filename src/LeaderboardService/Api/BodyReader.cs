using System.Buffers;

namespace Ferrok.Leaderboard.Api;

internal static class BodyReader
{
    /// <summary>Reads the whole body into a rented buffer and hands it to <paramref name="read"/>; none (null)
    /// when it runs past <paramref name="limit"/> bytes. The buffer goes back to the pool afterwards. A body
    /// whose framing cannot be read (a chunk size out of range, say) is the client's fault: 400.</summary>
    public static async Task<T?> ReadUpToAsync<T>(Stream body, int limit, Func<ReadOnlyMemory<byte>, T> read, CancellationToken cancel)
        where T : struct
    {
        var buffer = ArrayPool<byte>.Shared.Rent(limit + 1);
        try
        {
            var filled = 0;
            while (filled <= limit)
            {
                var got = await ReadSomeAsync(body, buffer.AsMemory(filled, limit + 1 - filled), cancel);
                if (got == 0)
                    return read(buffer.AsMemory(0, filled));
                filled += got;
            }
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static async ValueTask<int> ReadSomeAsync(Stream body, Memory<byte> into, CancellationToken cancel)
    {
        try
        {
            return await body.ReadAsync(into, cancel);
        }
        catch (IOException broken) when (broken is not BadHttpRequestException && !cancel.IsCancellationRequested)
        {
            throw new BadHttpRequestException("the request body could not be read", StatusCodes.Status400BadRequest, broken);
        }
    }
}
