using System.Net;
using System.Net.NetworkInformation;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Platform;

/// <summary>Reachability and pings, simulated or real as the mode says. The mode can change mid-run.</summary>
public sealed class NetworkService
{
    // Games ask every frame; the real answer is fetched from the system at most this often.
    private const double RealReachabilityRefreshSeconds = 1.0;

    private readonly GameTime time;
    private readonly TimeSpan pingTimeout;
    private NetworkReachability realReachability;
    private double realCheckedAt = double.NegativeInfinity;

    internal NetworkService(PlatformOptions options, GameTime time)
    {
        this.time = time;
        Mode = options.Network;
        PingHost = options.PingHost;
        SimulatedPingMilliseconds = options.SimulatedPingMilliseconds;
        pingTimeout = options.PingTimeout;
    }

    public NetworkMode Mode { get; set; }

    public string PingHost { get; }

    public int SimulatedPingMilliseconds { get; set; }

    public NetworkReachability Reachability => Mode switch
    {
        NetworkMode.SimulatedOnline => NetworkReachability.ReachableViaLocalAreaNetwork,
        NetworkMode.SimulatedOffline => NetworkReachability.NotReachable,
        _ => RealReachability(),
    };

    internal IPingProbe StartPing(string address)
    {
        if (!IPAddress.TryParse(address, out var ip))
        {
            Debug.LogError($"Ping: '{address}' is not an IP address.");
            return new SimulatedPingProbe(time, 0, -1);
        }
        return Mode switch
        {
            NetworkMode.SimulatedOnline => new SimulatedPingProbe(time, SimulatedPingMilliseconds / 1000.0, SimulatedPingMilliseconds),
            // Like a real echo into the void: no answer until the ping gives up.
            NetworkMode.SimulatedOffline => new SimulatedPingProbe(time, pingTimeout.TotalSeconds, -1),
            _ => new SystemPingProbe(ip, pingTimeout),
        };
    }

    private NetworkReachability RealReachability()
    {
        var now = time.RealtimeSinceStartup;
        if (now - realCheckedAt >= RealReachabilityRefreshSeconds)
        {
            realCheckedAt = now;
            realReachability = NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        return realReachability;
    }
}
