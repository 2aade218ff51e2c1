namespace PonySalon.Engine.Platform;

/// <summary>Sends the game's web requests through the chosen transport; only http and https go out.</summary>
public sealed class WebService
{
    private readonly NetworkService network;
    private readonly IWebTransport transport;

    internal WebService(PlatformOptions options, NetworkService network, Timing.GameTime time)
    {
        this.network = network;
        Simulated = new SimulatedWeb(time);
        transport = options.Web == ServiceForm.Real ? new HttpWebTransport() : Simulated;
        DefaultTimeout = options.WebTimeout;
        DefaultMaxResponseBytes = options.WebMaxResponseBytes;
    }

    /// <summary>The stand-in internet; answers requests only when the simulated form is chosen.</summary>
    public SimulatedWeb Simulated { get; }

    public TimeSpan DefaultTimeout { get; }

    public long DefaultMaxResponseBytes { get; }

    internal IPendingWebResponse Get(string url, TimeSpan timeout, long maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return new ReadyWebResponse(WebResponse.Connection("Unsupported URL"));
        }
        // Only the simulated switch: a machine whose real network is down still reaches loopback.
        if (network.Mode == NetworkMode.SimulatedOffline)
        {
            return new ReadyWebResponse(WebResponse.Connection(SimulatedWeb.UnknownHostError));
        }
        return transport.Get(uri, timeout, maxBytes);
    }
}
