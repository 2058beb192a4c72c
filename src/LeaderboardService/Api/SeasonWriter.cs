using System.Buffers;
using System.Text.Json;
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Api;

/// <summary>Writes a season with its standings in the member names the game reads. Every line but the asking
/// player's own carries an opaque id; the own line follows the best lines when it is not among them.
/// The lines as others see them are written once for as long as the store hands out the same list, so an
/// answer is mostly a copy of them with the asking player's line put in.</summary>
public sealed class SeasonWriter(PrizeTable prizes, OpaqueIds ids)
{
    private static readonly byte[] Close = "]}"u8.ToArray();
    private static readonly byte[] Comma = ","u8.ToArray();

    private volatile Written? _written;

    public void Write(IBufferWriter<byte> output, Season season, StandingsView view, string askingUserId, string askedAs)
    {
        var written = WrittenFor(season, view.Top);
        output.Write(written.Head);
        var ownIndex = IndexOf(view.Top, askingUserId);
        if (ownIndex >= 0)
        {
            output.Write(written.Lines.AsSpan(0, written.Starts[ownIndex]));
            output.Write(LineJson(view.Top[ownIndex], askedAs));
            output.Write(written.Lines.AsSpan(written.Ends[ownIndex]));
        }
        else
        {
            output.Write(written.Lines);
            if (view.Own is { } own)
            {
                if (written.Lines.Length > 0)
                    output.Write(Comma);
                output.Write(LineJson(own, askedAs));
            }
        }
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
        var lines = new ArrayBufferWriter<byte>(top.Count * 96 + 1);
        var starts = new int[top.Count];
        var ends = new int[top.Count];
        for (var i = 0; i < top.Count; i++)
        {
            if (i > 0)
                lines.Write(Comma);
            starts[i] = lines.WrittenCount;
            lines.Write(LineJson(top[i], ids.For(season.Id, top[i].UserId)));
            ends[i] = lines.WrittenCount;
        }
        written = new Written(season.Id, top, Head(season), lines.WrittenSpan.ToArray(), starts, ends);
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

    private byte[] LineJson(StandingLine line, string shownId)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("userId", shownId);
            json.WriteString("name", line.Name);
            json.WriteNumber("score", line.Points);
            json.WriteNumber("rank", line.Rank);
            json.WriteNumber("prize", prizes.PrizeFor(line.Rank));
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private sealed record Written(string SeasonId, IReadOnlyList<StandingLine> Top, byte[] Head, byte[] Lines, int[] Starts, int[] Ends);
}
