using System.Text.Json;
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Names;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>Reads a submission body of bounded size and checks every member the store relies on.</summary>
public sealed class SubmissionReader(IOptions<LeaderboardOptions> options, NameCheck names)
{
    /// <summary>Longer text members are refused outright; a name within it that fails the check is stored as "Guest".</summary>
    public const int MaxMemberLength = 64;
    private const string Guest = "Guest";

    public async Task<ReadSubmission> ReadAsync(HttpRequest request, CancellationToken cancel)
    {
        var limit = options.Value.MaxBodyBytes;
        if (request.ContentLength > limit)
            return Refused(StatusCodes.Status413PayloadTooLarge);
        var read = await BodyReader.ReadUpToAsync(request.Body, limit, Parse, cancel);
        return read ?? Refused(StatusCodes.Status413PayloadTooLarge);
    }

    private ReadSubmission Parse(ReadOnlyMemory<byte> body)
    {
        Submission? submission;
        try
        {
            submission = JsonSerializer.Deserialize(body.Span, ApiJsonContext.Default.Submission);
        }
        catch (JsonException)
        {
            return Refused(StatusCodes.Status400BadRequest);
        }
        return Check(submission);
    }

    private ReadSubmission Check(Submission? submission)
    {
        if (submission?.Score is not { } points || points < 0 || points > options.Value.MaxPoints)
            return Refused(StatusCodes.Status400BadRequest);
        if (!UserIds.TryNormalize(submission.UserId, out var userId))
            return Refused(StatusCodes.Status400BadRequest);
        if (Unfit(submission.Name) || Unfit(submission.NameSource) || Unfit(submission.Platform) || Unfit(submission.AppVersion))
            return Refused(StatusCodes.Status400BadRequest);
        var name = string.IsNullOrWhiteSpace(submission.Name) || !names.IsAcceptable(submission.Name)
            ? Guest
            : submission.Name;
        return new ReadSubmission(StatusCodes.Status204NoContent, userId, name, points);
    }

    // Too long, or not Unicode text at all (a noncharacter such as U+FFFE): a broken request, not a bad name.
    private static bool Unfit(string? text) => text is { Length: > MaxMemberLength } || (text is not null && !NameText.IsWellFormed(text));

    private static ReadSubmission Refused(int status) => new(status, "", "", 0);
}
