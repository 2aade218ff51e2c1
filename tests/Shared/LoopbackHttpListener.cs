using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PonySalon.TestSupport;

/// <summary>
/// The transport of the tests' http servers: a listener on 127.0.0.1 and a free port, one connection per
/// request, the request's path read from its first line; what is answered is the subclass's.
/// </summary>
public abstract class LoopbackHttpListener : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    protected LoopbackHttpListener()
    {
        listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    /// <summary>Cancelled when the server stops: answers that wait end with it.</summary>
    protected CancellationTokenSource Stopping { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers one request for <paramref name="path"/>.</summary>
    protected abstract Task AnswerAsync(NetworkStream stream, string path);

    private async Task AcceptLoopAsync()
    {
        while (!Stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(Stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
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
                await AnswerAsync(stream, await ReadRequestPathAsync(stream));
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
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }
            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "/";
    }

    public void Dispose()
    {
        if (Stopping.IsCancellationRequested)
        {
            return;
        }
        Stopping.Cancel();
        listener.Stop();
        Stopping.Dispose();
        GC.SuppressFinalize(this);
    }
}
