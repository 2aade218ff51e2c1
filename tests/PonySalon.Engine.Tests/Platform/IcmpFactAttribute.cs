using System.Net;
using System.Net.NetworkInformation;

namespace PonySalon.Engine.Tests.Platform;

/// <summary>A fact that is skipped where this process may not send ICMP echoes (containers, sandboxes).</summary>
public sealed class IcmpFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public IcmpFactAttribute()
    {
        if (Unavailable.Value is { } reason)
        {
            Skip = "ICMP to 127.0.0.1 is not permitted here: " + reason;
        }
    }

    private static string? Probe()
    {
        try
        {
            using var ping = new System.Net.NetworkInformation.Ping();
            var reply = ping.Send(IPAddress.Loopback, 10_000);
            return reply.Status == IPStatus.Success ? null : reply.Status.ToString();
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or InvalidOperationException)
        {
            return e.InnerException?.Message ?? e.Message;
        }
    }
}
