using System.Buffers;
using System.Text.Json;
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Api;

/// <summary>Writes a season with its standings in the member names the game reads. Every line but the asking
/// player's own carries an opaque id; the own line follows the best lines when it is not among them.
/// The answer as others see it is written once for as long as the store hands out the same list, so an
/// answer is a copy of those bytes with the asking player's line put in.</summary>
public sealed class SeasonWriter(PrizeTable prizes, OpaqueIds ids)
{
    private static readonly byte[] Close = "]}"u8.ToArray();
    private static readonly byte[] Comma = ","u8.ToArray();

    [ThreadStatic]
    private static LineBuffer? t_line;

    private volatile Written? _written;

    /// <summary>Sets the answer's length and type and writes its bytes, without waiting: the caller flushes.</summary>
    public void Write(HttpResponse response, Season season, StandingsView view, string askingUserId, string askedAs)
    {
        var written = WrittenFor(season, view.Top);
        var ownIndex = IndexOf(view.Top, askingUserId);
        // The own line as the store read it now: the best lines may be a copy of a moment ago (Redis reuses them).
        var own = view.Own ?? (ownIndex >= 0 ? view.Top[ownIndex] : null);
        var line = own is null ? [] : OwnLine(own, askedAs);
        // Among the best lines the own line takes the place of its opaque copy; below them it follows them.
        ReadOnlySpan<byte> first = written.Body, middle = line, last = [];
        if (ownIndex >= 0)
        {
            first = written.Body.AsSpan(0, written.Starts[ownIndex]);
            last = written.Body.AsSpan(written.Ends[ownIndex]);
        }
        else
        {
            middle = own is not null && view.Top.Count > 0 ? Comma : [];
            last = line;
        }
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = first.Length + middle.Length + last.Length + Close.Length;
        var output = response.BodyWriter;
        output.Write(first);
        output.Write(middle);
        output.Write(last);
        output.Write(Close);
    }

    private static int IndexOf(IReadOnlyList<StandingLine> top, string userId)
    {
        for (var i = 0; i < top.Count; i++)
        {
            if (top[i].UserId == userId)
                return i;
        }
        return -1;
    }

    private Written WrittenFor(Season season, IReadOnlyList<StandingLine> top)
    {
        var written = _written;
        if (written is not null && written.SeasonId == season.Id && ReferenceEquals(written.Top, top))
            return written;
        var body = new ArrayBufferWriter<byte>(top.Count * 96 + 256);
        body.Write(Head(season));
        var starts = new int[top.Count];
        var ends = new int[top.Count];
        using var json = new Utf8JsonWriter(body);
        for (var i = 0; i < top.Count; i++)
        {
            if (i > 0)
                body.Write(Comma);
            starts[i] = body.WrittenCount;
            WriteLine(json, top[i], ids.For(season.Id, top[i].UserId));
            json.Reset(body);
            ends[i] = body.WrittenCount;
        }
        written = new Written(season.Id, top, body.WrittenSpan.ToArray(), starts, ends);
        _written = written;
        return written;
    }

    private static byte[] Head(Season season)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("id", season.Id);
            json.WriteString("timeStamp", season.Start);
            json.WriteString("expirationDate", season.End);
            json.WriteString("nextSeasonStartDate", season.NextStart);
            json.WritePropertyName("leaderboardItems");
            json.Flush();
        }
        buffer.Write("["u8);
        return buffer.WrittenSpan.ToArray();
    }

    // The asking player's line, written into a buffer of the request's thread that the next request reuses.
    private ReadOnlySpan<byte> OwnLine(StandingLine line, string shownId)
    {
        var buffer = t_line ??= new LineBuffer();
        buffer.Bytes.ResetWrittenCount();
        buffer.Json.Reset(buffer.Bytes);
        WriteLine(buffer.Json, line, shownId);
        return buffer.Bytes.WrittenSpan;
    }

    private void WriteLine(Utf8JsonWriter json, StandingLine line, string shownId)
    {
        json.WriteStartObject();
        json.WriteString("userId", shownId);
        json.WriteString("name", line.Name);
        json.WriteNumber("score", line.Points);
        json.WriteNumber("rank", line.Rank);
        // A line with no points wins nothing, whatever place a tie at 0 gives it.
        json.WriteNumber("prize", line.Points > 0 ? prizes.PrizeFor(line.Rank) : 0);
        json.WriteEndObject();
        json.Flush();
    }

    private sealed class LineBuffer
    {
        public ArrayBufferWriter<byte> Bytes { get; } = new(256);

        public Utf8JsonWriter Json { get; }

        public LineBuffer() => Json = new Utf8JsonWriter(Bytes);
    }

    private sealed record Written(string SeasonId, IReadOnlyList<StandingLine> Top, byte[] Body, int[] Starts, int[] Ends);
}
