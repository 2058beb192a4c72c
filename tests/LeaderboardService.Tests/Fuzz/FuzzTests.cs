namespace Ferrok.Leaderboard.Tests.Fuzz;

/// <summary>Requests broken in every way the table makes are all answered as the client's fault (or the
/// connection closed), never as the server's, and none of them is logged as a storage failure.</summary>
public sealed class FuzzTests(KestrelService service) : IClassFixture<KestrelService>
{
    private const int SeedsPerKind = 30;

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var kind in BadRequests.Kinds)
        {
            for (var seed = 0; seed < SeedsPerKind; seed++)
                cases.Add(kind, seed);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_malformed_request_is_never_answered_with_a_server_error(string kind, int seed)
    {
        var request = BadRequests.Make(kind, seed, ServiceFactory.Token);

        var status = await RawExchange.SendAsync(service.Address, request);

        // 505 is the protocol's own answer to a version it does not speak, sent by the server before any of the service runs.
        Assert.True(status is null or < 500 or 505, $"answered {status}");
        Assert.DoesNotContain(service.Factory.Logs.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Critical", StringComparison.Ordinal));
    }
}
