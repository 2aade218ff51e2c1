using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PonySalon.Engine.Tests.Platform;

/// <summary>
/// A few fixed HTTP answers on 127.0.0.1, one connection per request:
/// /text, /bytes, /missing (404), /big (declared length over the test cap), /big-chunked (same,
/// length unknown up front), /silent (reads the request and never answers).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    public const string Greeting = "Hallo Pony ✨";
    public const int BigBytes = 4096;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    public static byte[] AllByteValues { get; } = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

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
                await AnswerAsync(stream, path);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up first (timeouts, size caps): nothing to do.
            }
        }
    }

    private async Task AnswerAsync(NetworkStream stream, string path)
    {
        switch (path)
        {
            case "/text":
                await WriteAsync(stream, "200 OK", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(Greeting));
                break;
            case "/bytes":
                await WriteAsync(stream, "200 OK", "application/octet-stream", AllByteValues);
                break;
            case "/big":
                await WriteAsync(stream, "200 OK", "application/octet-stream", new byte[BigBytes]);
                break;
            case "/big-chunked":
                await WriteChunkedAsync(stream, new byte[BigBytes]);
                break;
            case "/silent":
                await Task.Delay(Timeout.Infinite, stopping.Token);
                break;
            default:
                await WriteAsync(stream, "404 Not Found", "text/plain", Encoding.UTF8.GetBytes("no such page"));
                break;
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

    private static async Task WriteAsync(NetworkStream stream, string status, string contentType, byte[] body)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    private static async Task WriteChunkedAsync(NetworkStream stream, byte[] body)
    {
        const int chunk = 512;
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"));
        for (var offset = 0; offset < body.Length; offset += chunk)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{chunk:X}\r\n"));
            await stream.WriteAsync(body.AsMemory(offset, chunk));
            await stream.WriteAsync("\r\n"u8.ToArray());
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
    }

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
        {
            return;
        }
        stopping.Cancel();
        listener.Stop();
    }
}
