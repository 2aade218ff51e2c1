/*
 * Gives download tests a real local HTTP endpoint whose answers they control. The constructor
 * starts listening and runs an accept loop in the background; each accepted connection is handled
 * on its own task, which reads the path, looks up the answer, waits if told to and replies. Serve
 * can be called while the server runs, because the answers are in a concurrent dictionary. Dispose
 * cancels the token shared by the loop and the pending replies.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PonySalon.Sdk.Tests;

/// <summary>
/// An http server on 127.0.0.1 and a free port, answering each path with the status, body and delay given by the
/// test; an unknown path is a 404. One connection per request.
/// </summary>
public sealed class DocumentServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the started listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Answer> answers = new(StringComparer.Ordinal);

    public DocumentServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    /// <summary>How many requests have been read.</summary>
    public int Requests => requests;

    /// <summary>
    /// Changed with Interlocked, since several connections may be served at once on different
    /// threads.
    /// </summary>
    private int requests;

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Stores the answer and returns its full address. Serving the same path again replaces the
    /// earlier answer.
    /// </summary>
    public string Serve(string path, string body, int status = 200, double delaySeconds = 0)
    {
        answers[path] = new Answer(status, Encoding.UTF8.GetBytes(body), delaySeconds);
        return Url(path);
    }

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
            // Not awaited, so a delayed answer does not hold up the next connection.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream);
                // Counted before the lookup and the delay, so unknown paths and requests whose
                // client gives up while waiting count too.
                Interlocked.Increment(ref requests);
                var answer = answers.TryGetValue(path, out var found) ? found : new Answer(404, "no such page"u8.ToArray(), 0);
                if (answer.DelaySeconds > 0)
                {
                    await Task.Delay(TimeSpan.FromSeconds(answer.DelaySeconds), stopping.Token);
                }
                // Content-Length is the number of UTF-8 bytes, not characters; a wrong value would
                // make the client cut the body short or wait for more.
                var head = $"HTTP/1.1 {answer.Status} {(answer.Status < 400 ? "OK" : "Error")}\r\nContent-Type: application/json\r\n"
                    + $"Content-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stopping.Token);
                await stream.WriteAsync(answer.Body, stopping.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up first (timeouts, size caps), or the server is stopping.
            }
        }
    }

    private static async Task<string> ReadRequestPathAsync(NetworkStream stream)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        // Reads until the blank line that ends the headers, because a request may arrive in
        // several pieces. A read of 0 means that the client closed its side.
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }
            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // "GET /a.json HTTP/1.1" gives "/a.json". A query string stays part of the path, so it
        // must be in the served key as well. An empty request falls back to "/".
        var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "/";
    }

    public void Dispose()
    {
        // A second call finds the token already cancelled and does nothing.
        if (stopping.IsCancellationRequested)
        {
            return;
        }
        stopping.Cancel();
        listener.Stop();
    }

    private sealed record Answer(int Status, byte[] Body, double DelaySeconds);
}
