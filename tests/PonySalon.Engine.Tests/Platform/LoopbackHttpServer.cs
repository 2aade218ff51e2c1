using System.Net.Sockets;
using System.Text;
using PonySalon.TestSupport;

namespace PonySalon.Engine.Tests.Platform;

/// <summary>
/// A few fixed HTTP answers on 127.0.0.1, one connection per request:
/// /text, /bytes, /missing (404), /big (declared length over the test cap), /big-chunked (same,
/// length unknown up front), /silent (reads the request and never answers).
/// </summary>
public sealed class LoopbackHttpServer : LoopbackHttpListener
{
    public const string Greeting = "Hallo Pony ✨";
    public const int BigBytes = 4096;

    public static byte[] AllByteValues { get; } = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    protected override async Task AnswerAsync(NetworkStream stream, string path)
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
                await Task.Delay(Timeout.Infinite, Stopping.Token);
                break;
            default:
                await WriteAsync(stream, "404 Not Found", "text/plain", Encoding.UTF8.GetBytes("no such page"));
                break;
        }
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
}
