using System.Text;

namespace Ferrok.Engine;

/// <summary>
/// The log file's writer, which never throws: a line the file refuses (a full disk, a lost device)
/// is dropped and counted, and once a run has written <see cref="LimitBytes"/> the rest of its lines
/// are dropped too, so neither a failing disk nor a chatty run can end or fill anything.
/// </summary>
internal sealed class LogSink : IDisposable
{
    /// <summary>Far more than a day of ordinary play writes; a run that reaches it is stuck in a loop.</summary>
    public const long DefaultLimitBytes = 8 * 1024 * 1024;

    public const string CapLine = "The log reached its size limit for this run; later lines are dropped";

    private readonly TextWriter _writer;
    private long _written;
    private long _droppedSinceLastWrite;
    private bool _capped;

    public LogSink(TextWriter writer, long limitBytes = DefaultLimitBytes)
    {
        _writer = writer;
        LimitBytes = limitBytes;
    }

    public long LimitBytes { get; }

    /// <summary>Lines not written since the file was opened (refused by the file, or past the limit).</summary>
    public long Dropped { get; private set; }

    /// <summary>Unbuffered, so a line the disk refuses is lost alone and never retried at every later line.</summary>
    public static LogSink ForStream(Stream stream, long limitBytes = DefaultLimitBytes) =>
        new(new StreamWriter(stream, new UTF8Encoding(false), bufferSize: 256) { AutoFlush = true }, limitBytes);

    public void WriteLine(string line)
    {
        if (_capped)
        {
            Drop();
            return;
        }
        var size = Encoding.UTF8.GetByteCount(line) + 1L;
        if (_written + size + CapLine.Length + 1 > LimitBytes)
        {
            _capped = true;
            Drop();
            TryWrite(CapLine);
            return;
        }
        if (_droppedSinceLastWrite > 0 && !TryWrite($"{_droppedSinceLastWrite} log lines could not be written to the file")) { Drop(); return; }
        _droppedSinceLastWrite = 0;
        if (TryWrite(line)) _written += size;
        else Drop();
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private void Drop()
    {
        Dropped++;
        _droppedSinceLastWrite++;
    }

    private bool TryWrite(string line)
    {
        try
        {
            _writer.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return false;
        }
    }
}
