using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace PonySalon.TestSupport;

/// <summary>
/// An http server on 127.0.0.1 and a free port for download tests: each path answers as the test sets it
/// (status, body, a delay, a hold until the test lets it go, or a body cut short of its declared length); an
/// unknown path is a 404. One connection per request; requests are counted per path.
/// </summary>
public sealed class ScriptedHttpServer : LoopbackHttpListener
{
    private readonly ConcurrentDictionary<string, Answer> answers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, TaskCompletionSource> holds = new(StringComparer.Ordinal);

    /// <summary>Sets the answer for <paramref name="path"/> and returns its address.</summary>
    public string Serve(string path, byte[] body, int status = 200, double delaySeconds = 0, bool truncate = false)
    {
        answers[path] = new Answer(body, status, delaySeconds, truncate);
        return Url(path);
    }

    public string Serve(string path, string text, int status = 200, double delaySeconds = 0, bool truncate = false) =>
        Serve(path, Encoding.UTF8.GetBytes(text), status, delaySeconds, truncate);

    /// <summary>Requests for <paramref name="path"/> are counted but not answered until the returned action runs
    /// (or the server stops): a test can change the client between a request and its answer.</summary>
    public Action Hold(string path)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        holds[path] = gate;
        return () =>
        {
            holds.TryRemove(path, out _);
            gate.TrySetResult();
        };
    }

    /// <summary><paramref name="path"/> answers 302 with <paramref name="location"/>; returns its address.</summary>
    public string Redirect(string path, string location)
    {
        answers[path] = new Answer([], 302, 0, false, location);
        return Url(path);
    }

    public int Hits(string path) => hits.GetValueOrDefault(path);

    public int TotalHits => hits.Values.Sum();

    protected override async Task AnswerAsync(NetworkStream stream, string path)
    {
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        if (holds.TryGetValue(path, out var gate))
        {
            await gate.Task.WaitAsync(Stopping.Token);
        }
        var answer = answers.TryGetValue(path, out var found) ? found : new Answer("no such page"u8.ToArray(), 404, 0, false);
        if (answer.DelaySeconds > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds(answer.DelaySeconds), Stopping.Token);
        }
        // A truncated answer declares more than it sends, as a dropped connection would.
        var declared = answer.Truncate ? answer.Body.Length * 2 + 10 : answer.Body.Length;
        var head = $"HTTP/1.1 {answer.Status} {(answer.Status < 400 ? "OK" : "Error")}\r\n"
            + (answer.Location is null ? "" : $"Location: {answer.Location}\r\n")
            + $"Content-Length: {declared}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), Stopping.Token);
        await stream.WriteAsync(answer.Body, Stopping.Token);
        await stream.FlushAsync(Stopping.Token);
    }

    private sealed record Answer(byte[] Body, int Status, double DelaySeconds, bool Truncate, string? Location = null);
}
