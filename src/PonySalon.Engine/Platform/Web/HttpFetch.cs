using System.Net;
using System.Runtime.CompilerServices;
using System.Text;

namespace PonySalon.Engine.Platform;

/// <summary>
/// One request through the client shared by the whole process, on worker threads, ending as a plain
/// <see cref="WebResponse"/>: nothing here touches engine objects. Redirects are followed only on the host
/// first asked (and never from https to http): a document cannot be swapped for one from somewhere else.
/// Apart from <see cref="HttpWebTransport"/>, so the HTTP stack's libraries load only for a request that
/// gets this far.
/// </summary>
internal static class HttpFetch
{
    public const string NameNotResolved = "Cannot resolve destination host";
    public const string TimedOut = "Request timeout";

    private const int ChunkBytes = 64 * 1024;
    private const int MaxRedirects = 5;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request brings its own timeout.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    // Not inlined: the caller's code would then bring in the HTTP types before its look-up has answered.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static async Task<WebResponse> FetchAsync(Uri url, long maxBytes, CancellationTokenSource cancellation)
    {
        var token = cancellation.Token;
        try
        {
            var current = url;
            for (var redirects = 0; ; redirects++)
            {
                using var response = await Client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (!IsRedirect(response) || response.Headers.Location is not { } location)
                {
                    return await ReadAsync(response, maxBytes, token).ConfigureAwait(false);
                }
                var next = location.IsAbsoluteUri ? location : new Uri(current, location);
                if (!SameHost(url, next))
                {
                    return WebResponse.Connection($"Redirect to another host refused: {next.GetLeftPart(UriPartial.Authority)}");
                }
                if (redirects == MaxRedirects)
                {
                    return WebResponse.Connection("Too many redirects");
                }
                current = next;
            }
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Connection(TimedOut);
        }
        catch (HttpRequestException e)
        {
            return WebResponse.Connection(Describe(e));
        }
        catch (IOException e)
        {
            return WebResponse.Connection("Connection lost: " + e.Message);
        }
        finally
        {
            cancellation.Dispose();
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is >= 300 and < 400;

    /// <summary>The same host, and no step down from https to http.</summary>
    private static bool SameHost(Uri first, Uri next) =>
        string.Equals(first.Host, next.Host, StringComparison.OrdinalIgnoreCase)
        && (next.Scheme == first.Scheme || next.Scheme == Uri.UriSchemeHttps);

    private static async Task<WebResponse> ReadAsync(HttpResponseMessage response, long maxBytes, CancellationToken token)
    {
        var code = (int)response.StatusCode;
        if (response.Content.Headers.ContentLength > maxBytes)
        {
            return WebResponse.TooLarge(code, maxBytes);
        }
        var body = await ReadCappedAsync(response.Content, maxBytes, token).ConfigureAwait(false);
        return body is null
            ? WebResponse.TooLarge(code, maxBytes)
            : WebResponse.Http(code, response.ReasonPhrase, body, EncodingOf(response.Content));
    }

    /// <summary>The body, or null as soon as it grows past the cap (the rest is never read).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes)
            {
                return null;
            }
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    private static Encoding? EncodingOf(HttpContent content)
    {
        var charset = content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset))
        {
            return null;
        }
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string Describe(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => NameNotResolved,
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        HttpRequestError.ResponseEnded => "Received no data in response",
        _ => e.Message,
    };
}
