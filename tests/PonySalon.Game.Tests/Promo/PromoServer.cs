/*
 * Answers HTTP requests with the bytes, status and timing a test asks for. The constructor starts
 * listening and runs the accept loop in the background; the loop hands each connection to its own
 * HandleAsync, which reads the path, counts it, looks up the answer and writes it before closing.
 * Tests call Serve and Hits from their own thread while handlers run on others, so both tables are
 * concurrent dictionaries. Dispose ends the loop and pending delays through the shared
 * cancellation source.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PonySalon.Game.Tests.Promo;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the promotion's downloads: each path answers as a test sets
/// it (status, body, a delay, or a body cut short of its declared length). Requests are counted per path.
/// </summary>
public sealed class PromoServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. Url
    /// reads the chosen port back, which works only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Answer> answers = new();
    private readonly ConcurrentDictionary<string, int> hits = new();

    public PromoServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Replaces an earlier answer for the same path. A request that has already looked up its
    /// answer keeps the old one, even while it is still being delayed.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, int delayMs = 0, bool truncate = false) =>
        answers[path] = new Answer(body, status, delayMs, truncate);

    public void Serve(string path, string text, int status = 200, int delayMs = 0, bool truncate = false) =>
        Serve(path, Encoding.UTF8.GetBytes(text), status, delayMs, truncate);

    /// <summary>
    /// Gives 0 for a path that was never requested.
    /// </summary>
    public int Hits(string path) => hits.GetValueOrDefault(path);

    public int TotalHits => hits.Values.Sum();

    private async Task AcceptLoopAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a delayed answer does not hold up other connections.
            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPathAsync(stream);
                // Counted before the lookup and the delay, so requests that end in a 404 or are
                // given up by the client count too.
                hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                if (!answers.TryGetValue(path, out var answer))
                {
                    answer = new Answer("missing"u8.ToArray(), 404, 0, false);
                }
                if (answer.DelayMs > 0)
                {
                    await Task.Delay(answer.DelayMs, stopping.Token);
                }
                // A cut body declares more than is sent: 100 bytes are announced as 210, then the
                // connection closes. The added 10 makes even an empty body fall short.
                var declared = answer.Truncate ? answer.Body.Length * 2 + 10 : answer.Body.Length;
                var head = $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {declared}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stopping.Token);
                await stream.WriteAsync(answer.Body, stopping.Token);
                await stream.FlushAsync(stopping.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client gave up or the test ended.
            }
        }
    }

    private static async Task<string> ReadPathAsync(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1024];
        // One read may bring just part of the request, so reading goes on to the blank line that
        // ends the headers, or until the client closes.
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // From "GET /promo.json HTTP/1.1" the second word is taken, with any query string still
        // attached. A line without a space counts as "/".
        var line = request.ToString().Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "/";
    }

    public void Dispose()
    {
        // Cancelling comes first, so the accept loop and waiting handlers end through the
        // exceptions they catch.
        stopping.Cancel();
        listener.Stop();
        stopping.Dispose();
    }

    private sealed record Answer(byte[] Body, int Status, int DelayMs, bool Truncate);
}
