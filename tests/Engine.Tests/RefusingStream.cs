/*
 * Stands in for a log file in memory, so a test can fill the disk and free it again by flipping
 * one flag. Writes append to a memory buffer, which Text and Length read back; reading, seeking
 * and resizing are not supported.
 */
using System.Text;

namespace Ferrok.Engine.Tests;

/// <summary>A file that takes bytes until it is <see cref="Full"/>, then refuses them as a full disk does.</summary>
public sealed class RefusingStream : Stream
{
    private readonly MemoryStream _kept = new();

    public bool Full { get; set; }

    public string Text => Encoding.UTF8.GetString(_kept.ToArray());

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _kept.Length;
    public override long Position { get => _kept.Length; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // Thrown before anything is copied, so a refused write leaves no partial line in Text.
        if (Full) throw new IOException("No space left on device", 28);
        _kept.Write(buffer, offset, count);
    }

    /// <summary>
    /// Bytes are kept as soon as they are written, so there is nothing to push out, and a flush
    /// succeeds even while Full.
    /// </summary>
    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
