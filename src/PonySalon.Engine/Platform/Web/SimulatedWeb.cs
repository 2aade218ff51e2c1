using System.Text;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Platform;

/// <summary>
/// The stand-in internet: a table from address to answer (body and status, or a connection
/// error), each after an optional delay on the engine's real-time clock. An address with no
/// entry behaves like a host that does not exist. Requests are listed for tests.
/// </summary>
public sealed class SimulatedWeb : IWebTransport
{
    public const string UnknownHostError = "Cannot resolve destination host";

    private readonly GameTime time;
    private readonly Dictionary<string, Answer> answers = new(StringComparer.Ordinal);
    private readonly List<string> requested = [];

    internal SimulatedWeb(GameTime time) => this.time = time;

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<string> Requested => requested;

    public void Respond(string url, string text, int status = 200, float delaySeconds = 0f) =>
        Respond(url, Encoding.UTF8.GetBytes(text), status, delaySeconds);

    public void Respond(string url, byte[] body, int status = 200, float delaySeconds = 0f) =>
        answers[Key(url)] = new Answer(WebResponse.Http(status, null, body, null), delaySeconds);

    /// <summary>The address answers with a connection error (refused, dropped) after the delay.</summary>
    public void Fail(string url, string error = "Cannot connect to destination host", float delaySeconds = 0f) =>
        answers[Key(url)] = new Answer(WebResponse.Connection(error), delaySeconds);

    public void Forget(string url) => answers.Remove(Key(url));

    IPendingWebResponse IWebTransport.Get(Uri url, TimeSpan timeout, long maxBytes)
    {
        requested.Add(url.AbsoluteUri);
        if (!answers.TryGetValue(url.AbsoluteUri, out var answer))
        {
            return new ReadyWebResponse(WebResponse.Connection(UnknownHostError));
        }
        if (answer.DelaySeconds > timeout.TotalSeconds)
        {
            return new TimedWebResponse(time, timeout.TotalSeconds, WebResponse.Connection("Request timeout"));
        }
        var response = answer.Response.Body.Length > maxBytes
            ? WebResponse.TooLarge(answer.Response.Code, maxBytes)
            // Each request gets its own bytes, as a real download would.
            : answer.Response with { Body = (byte[])answer.Response.Body.Clone() };
        return new TimedWebResponse(time, answer.DelaySeconds, response);
    }

    private static string Key(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
            ? uri.AbsoluteUri
            : throw new ArgumentException($"'{url}' is not an absolute address.", nameof(url));

    private sealed record Answer(WebResponse Response, float DelaySeconds);
}
