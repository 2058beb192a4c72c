using System.Buffers;
using System.Text.Json;
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Api;

/// <summary>Writes a season with its standings in the member names the game reads. Every line but the asking
/// player's own carries an opaque id; the own line follows the best lines when it is not among them.</summary>
public sealed class SeasonWriter(PrizeTable prizes, OpaqueIds ids)
{
    // The lines as others see them, written once for as long as the store hands out the same list.
    private sealed record WrittenLines(string SeasonId, IReadOnlyList<StandingLine> Top, byte[][] Lines);

    private volatile WrittenLines? _written;

    public void Write(IBufferWriter<byte> output, Season season, StandingsView view, string askingUserId, string askedAs)
    {
        using var json = new Utf8JsonWriter(output);
        json.WriteStartObject();
        json.WriteString("id", season.Id);
        json.WriteString("timeStamp", season.Start);
        json.WriteString("expirationDate", season.End);
        json.WriteString("nextSeasonStartDate", season.NextStart);
        json.WriteStartArray("leaderboardItems");
        var ownWritten = false;
        var written = Written(season.Id, view.Top);
        for (var i = 0; i < view.Top.Count; i++)
        {
            var line = view.Top[i];
            if (line.UserId == askingUserId)
            {
                ownWritten = true;
                WriteLine(json, line, askedAs);
            }
            else
                json.WriteRawValue(written.Lines[i], skipInputValidation: true);
        }
        if (!ownWritten && view.Own is { } ownLine)
            WriteLine(json, ownLine, askedAs);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private WrittenLines Written(string seasonId, IReadOnlyList<StandingLine> top)
    {
        var written = _written;
        if (written is not null && written.SeasonId == seasonId && ReferenceEquals(written.Top, top))
            return written;
        var lines = new byte[top.Count][];
        var buffer = new ArrayBufferWriter<byte>(128);
        for (var i = 0; i < lines.Length; i++)
        {
            buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(buffer))
                WriteLine(json, top[i], ids.For(seasonId, top[i].UserId));
            lines[i] = buffer.WrittenSpan.ToArray();
        }
        written = new WrittenLines(seasonId, top, lines);
        _written = written;
        return written;
    }

    private void WriteLine(Utf8JsonWriter json, StandingLine line, string shownId)
    {
        json.WriteStartObject();
        json.WriteString("userId", shownId);
        json.WriteString("name", line.Name);
        json.WriteNumber("score", line.Points);
        json.WriteNumber("rank", line.Rank);
        json.WriteNumber("prize", prizes.PrizeFor(line.Rank));
        json.WriteEndObject();
    }
}
