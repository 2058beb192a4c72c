using System.Buffers;

namespace Ferrok.Leaderboard.Api;

internal static class BodyReader
{
    /// <summary>Reads the whole body into a rented buffer and hands it to <paramref name="read"/>; none (null)
    /// when it runs past <paramref name="limit"/> bytes. The buffer goes back to the pool afterwards.</summary>
    public static async Task<T?> ReadUpToAsync<T>(Stream body, int limit, Func<ReadOnlyMemory<byte>, T> read, CancellationToken cancel)
        where T : struct
    {
        var buffer = ArrayPool<byte>.Shared.Rent(limit + 1);
        try
        {
            var filled = 0;
            while (filled <= limit)
            {
                var got = await body.ReadAsync(buffer.AsMemory(filled, limit + 1 - filled), cancel);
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
}
