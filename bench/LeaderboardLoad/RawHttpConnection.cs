using System.Net.Sockets;
using System.Text;

namespace Ferrok.LeaderboardLoad;

/// <summary>One keep-alive HTTP/1.1 connection that sends ready-made request bytes and reads one answer at a
/// time, so the generator spends its time on the wire rather than in a general-purpose client. It blocks its
/// thread on the socket (each worker has a thread of its own), so an answer wakes the worker directly rather
/// than through the socket engine's thread and a hop to the pool.</summary>
internal sealed class RawHttpConnection : IDisposable
{
    private static readonly byte[] HeaderEnd = "\r\n\r\n"u8.ToArray();
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private byte[] _buffer = new byte[64 * 1024];
    private int _start;
    private int _end;

    private RawHttpConnection()
    {
    }

    public static async Task<RawHttpConnection> OpenAsync(Uri address)
    {
        var connection = new RawHttpConnection();
        await connection._socket.ConnectAsync(address.Host, address.Port);
        return connection;
    }

    /// <summary>Sends one request and returns the answer's status once its whole body has arrived.</summary>
    public int Send(ReadOnlySpan<byte> request)
    {
        while (request.Length > 0)
            request = request[_socket.Send(request)..];
        int headerLength;
        while ((headerLength = _buffer.AsSpan(_start, _end - _start).IndexOf(HeaderEnd)) < 0)
            Fill();
        var head = Encoding.ASCII.GetString(_buffer, _start, headerLength);
        _start += headerLength + HeaderEnd.Length;
        var status = int.Parse(head.AsSpan(9, 3), provider: null);
        if (head.Contains("transfer-encoding: chunked", StringComparison.OrdinalIgnoreCase))
            SkipChunks();
        else
            Skip(ContentLength(head));
        return status;
    }

    public void Dispose() => _socket.Dispose();

    private static int ContentLength(string head)
    {
        const string Name = "content-length:";
        var at = head.IndexOf(Name, StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            return 0;
        var end = head.IndexOf('\r', at);
        return int.Parse(head.AsSpan(at + Name.Length, (end < 0 ? head.Length : end) - at - Name.Length).Trim(), provider: null);
    }

    private void SkipChunks()
    {
        while (true)
        {
            var size = Convert.ToInt32(ReadLine(), 16);
            Skip(size + 2);
            if (size == 0)
                return;
        }
    }

    private string ReadLine()
    {
        int length;
        while ((length = _buffer.AsSpan(_start, _end - _start).IndexOf("\r\n"u8)) < 0)
            Fill();
        var line = Encoding.ASCII.GetString(_buffer, _start, length);
        _start += length + 2;
        return line;
    }

    private void Skip(int count)
    {
        while (_end - _start < count)
        {
            count -= _end - _start;
            _start = _end;
            Fill();
        }
        _start += count;
    }

    private void Fill()
    {
        if (_start == _end)
            _start = _end = 0;
        else if (_end == _buffer.Length)
        {
            var kept = _end - _start;
            if (_start == 0)
                Array.Resize(ref _buffer, _buffer.Length * 2);
            else
                Array.Copy(_buffer, _start, _buffer, 0, kept);
            _start = 0;
            _end = kept;
        }
        var read = _socket.Receive(_buffer.AsSpan(_end));
        if (read == 0)
            throw new IOException("the service closed the connection");
        _end += read;
    }
}
