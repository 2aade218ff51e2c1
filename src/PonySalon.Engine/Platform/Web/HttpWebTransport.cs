using System.Net;
using System.Net.Sockets;

namespace PonySalon.Engine.Platform;

/// <summary>
/// Real HTTP (see <see cref="HttpFetch"/>). The host is looked up first: offline, or for a name that does
/// not exist, the request ends there, as the HTTP stack would end it, without loading that stack (megabytes
/// of libraries kept for the rest of the run).
/// </summary>
internal sealed class HttpWebTransport : IWebTransport
{
    public IPendingWebResponse Get(Uri url, TimeSpan timeout, long maxBytes)
    {
        var cancellation = new CancellationTokenSource(timeout);
        var task = Task.Run(() => LookUpThenFetchAsync(url, maxBytes, cancellation));
        return new TaskWebResponse(task, cancellation);
    }

    private static async Task<WebResponse> LookUpThenFetchAsync(Uri url, long maxBytes, CancellationTokenSource cancellation)
    {
        try
        {
            // An address is its own answer; redirects stay on this host, so one look-up serves them too.
            if (url.HostNameType == UriHostNameType.Dns)
            {
                _ = await Dns.GetHostAddressesAsync(url.DnsSafeHost, cancellation.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            cancellation.Dispose();
            return WebResponse.Connection(e is SocketException ? HttpFetch.NameNotResolved : HttpFetch.TimedOut);
        }
        return await HttpFetch.FetchAsync(url, maxBytes, cancellation).ConfigureAwait(false);
    }
}
