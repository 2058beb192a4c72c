/*
 * Sends a name check and a submission to each address and counts the requests that reach the
 * recording handler.
 */
namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The token travels in a header: plain HTTP goes only to this machine, everything else must be HTTPS.</summary>
public class AddressRuleTests
{
    [Theory]
    [InlineData("https://lb.example.test/", true)]
    [InlineData("https://203.0.113.7:8443/lb/", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://127.8.9.10/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080/", true)]
    [InlineData("http://lb.example.test/", false)]
    [InlineData("http://192.168.1.5:5080/", false)]
    [InlineData("http://localhost.example.test/", false)]
    [InlineData("http://[::ffff:10.0.0.1]/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("https://lb.example.test", false)]
    public void OnlyHttpsOrTheLoopbackIsSpokenTo(string address, bool spoken)
    {
        using var kit = new ServiceKit(address);
        kit.Handler.AnswerAlways(System.Net.HttpStatusCode.OK, "true");

        var accepted = kit.Run(kit.Service.CheckName("Ana"));
        kit.Run(kit.Service.SubmitAsync("me", "Ana", "User", 1));

        Assert.Equal(spoken, accepted);
        // Two means one request per call; zero shows that a refused address stops both calls
        // before anything is sent, without an exception.
        Assert.Equal(spoken ? 2 : 0, kit.Handler.Requests.Count);
    }
}
