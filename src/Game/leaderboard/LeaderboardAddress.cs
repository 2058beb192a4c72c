using System.Net;

namespace Ferrok.Solitaire;

/// <summary>
/// Which service addresses the client may speak to. The access token travels in a header, so any
/// address off this machine must be HTTPS; plain HTTP is accepted only on the loopback.
/// </summary>
public static class LeaderboardAddress
{
    /// <summary>The address as an absolute URI ending in '/', or null when it is refused (the reason in <paramref name="refusal"/>).</summary>
    public static Uri? Accept(string address, out string? refusal)
    {
        refusal = null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !address.EndsWith('/'))
            refusal = "not an absolute address ending in '/'";
        else if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        else if (uri.Scheme != Uri.UriSchemeHttp) refusal = $"the scheme '{uri.Scheme}' is not HTTPS";
        else if (!IsLoopback(uri)) refusal = "plain HTTP is accepted only on the loopback";
        else return uri;
        return null;
    }

    public static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback) return true;
        var host = uri.IdnHost.Trim('[', ']');
        return IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip);
    }
}
