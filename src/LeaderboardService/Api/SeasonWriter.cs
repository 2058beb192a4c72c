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
        foreach (var line in view.Top)
        {
            var own = line.UserId == askingUserId;
            ownWritten |= own;
            WriteLine(json, line, own ? askedAs : ids.For(season.Id, line.UserId));
        }
        if (!ownWritten && view.Own is { } ownLine)
            WriteLine(json, ownLine, askedAs);
        json.WriteEndArray();
        json.WriteEndObject();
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
