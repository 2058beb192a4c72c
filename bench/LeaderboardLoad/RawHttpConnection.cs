using System.Net.Sockets;
using System.Text;

namespace Ferrok.LeaderboardLoad;

/// <summary>One keep-alive HTTP/1.1 connection that sends ready-made request bytes and reads one answer at a
/// time, so the generator spends its time on the wire rather than in a general-purpose client.</summary>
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
    public async Task<int> SendAsync(ReadOnlyMemory<byte> request)
    {
        while (request.Length > 0)
            request = request[await _socket.SendAsync(request)..];
        int headerLength;
        while ((headerLength = _buffer.AsSpan(_start, _end - _start).IndexOf(HeaderEnd)) < 0)
            await FillAsync();
        var head = Encoding.ASCII.GetString(_buffer, _start, headerLength);
        _start += headerLength + HeaderEnd.Length;
        var status = int.Parse(head.AsSpan(9, 3), provider: null);
        if (head.Contains("transfer-encoding: chunked", StringComparison.OrdinalIgnoreCase))
            await SkipChunksAsync();
        else
            await SkipAsync(ContentLength(head));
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

    private async Task SkipChunksAsync()
    {
        while (true)
        {
            var size = Convert.ToInt32(await ReadLineAsync(), 16);
            await SkipAsync(size + 2);
            if (size == 0)
                return;
        }
    }

    private async Task<string> ReadLineAsync()
    {
        int length;
        while ((length = _buffer.AsSpan(_start, _end - _start).IndexOf("\r\n"u8)) < 0)
            await FillAsync();
        var line = Encoding.ASCII.GetString(_buffer, _start, length);
        _start += length + 2;
        return line;
    }

    private async Task SkipAsync(int count)
    {
        while (_end - _start < count)
        {
            count -= _end - _start;
            _start = _end;
            await FillAsync();
        }
        _start += count;
    }

    private async Task FillAsync()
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
        var read = await _socket.ReceiveAsync(_buffer.AsMemory(_end));
        if (read == 0)
            throw new IOException("the service closed the connection");
        _end += read;
    }
}
