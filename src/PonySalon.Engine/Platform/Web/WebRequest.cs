using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine;

/// <summary>
/// A GET of one address, for routines:
/// <code>
/// var request = WebRequest.Get(url);
/// yield return request.SendWebRequest();
/// if (request.Result == WebRequestResult.Success) { use(request.Text); }
/// </code>
/// Failures never throw: they end the request with a result and an error text. The outcome is
/// picked up on the main thread when polled; the network work itself runs elsewhere.
/// </summary>
public sealed class WebRequest
{
    private const string AbortedError = "Request aborted";

    private readonly WebService web;
    private IPendingWebResponse? pending;
    private WebResponse? outcome;
    private WebRequestOperation? operation;
    private string? text;

    private WebRequest(string url, WebService web)
    {
        Url = url;
        this.web = web;
        Timeout = web.DefaultTimeout;
        MaxResponseBytes = web.DefaultMaxResponseBytes;
    }

    public static WebRequest Get(string url) => new(url, EngineRuntime.Current.Platform.Web);

    public string Url { get; }

    /// <summary>How long to wait for the whole answer; set before sending.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>A bigger answer is dropped with <see cref="WebRequestResult.DataProcessingError"/>; set before sending.</summary>
    public long MaxResponseBytes { get; set; }

    /// <summary>Starts the request (once; later calls return the same wait).</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (operation is null)
        {
            pending = web.Get(Url, Timeout, MaxResponseBytes);
            operation = new WebRequestOperation(this);
        }
        return operation;
    }

    public bool IsDone => Outcome is not null;

    public WebRequestResult Result => Outcome?.Result ?? WebRequestResult.InProgress;

    /// <summary>Null on success and while running.</summary>
    public string? Error => Outcome?.Error;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public long ResponseCode => Outcome?.Code ?? 0;

    /// <summary>The body as bytes; empty until done.</summary>
    public byte[] Data => Outcome?.Body ?? [];

    /// <summary>The body as text; empty until done.</summary>
    public string Text => Outcome is { } done ? text ??= done.DecodeText() : "";

    /// <summary>Stops waiting: the request ends at once as a connection error.</summary>
    public void Abort()
    {
        if (outcome is not null)
        {
            return;
        }
        pending?.Cancel();
        outcome = WebResponse.Connection(AbortedError);
    }

    private WebResponse? Outcome
    {
        get
        {
            if (outcome is null && pending is { IsCompleted: true })
            {
                outcome = pending.Response;
                pending = null;
            }
            return outcome;
        }
    }
}
