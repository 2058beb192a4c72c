/*
 * Feeds a client a response that has a valid start and no end, so that only a limit in the client
 * can finish the read.
 */
namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>An answer body that never ends (a season's opening, then spaces for ever), counting what was read of it.</summary>
public sealed class EndlessStream : Stream
{
    private static readonly byte[] Opening = "{\"id\":\"s\",\"leaderboardItems\":["u8.ToArray();

    public long Served { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => Served; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // Served moves only after the loop, so Served + i is the position in the whole body. A
        // first read of 4 bytes gives {"id and the next one goes on from byte 4.
        for (var i = 0; i < count; i++) buffer[offset + i] = Served + i < Opening.Length ? Opening[Served + i] : (byte)' ';
        Served += count;
        // Returning 0 would signal the end of the stream, so a full count is reported instead.
        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
