/*
 * Lets tests that need a real ping to the local machine skip themselves, with the reason, where
 * the process may not send one.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace PonySalon.Game.Tests.Ads;

/// <summary>A fact skipped where this process may not send ICMP echoes to 127.0.0.1 (some containers and sandboxes).</summary>
public sealed class LoopbackPingFactAttribute : FactAttribute
{
    /// <summary>
    /// Lazy runs the ping once and shares its answer with every use of the attribute. Null means
    /// the ping worked; otherwise the string is the reason.
    /// </summary>
    private static readonly Lazy<string?> Unavailable = new(() =>
    {
        try
        {
            using var ping = new System.Net.NetworkInformation.Ping();
            var reply = ping.Send(IPAddress.Loopback, 10_000);
            return reply.Status == IPStatus.Success ? null : reply.Status.ToString();
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or InvalidOperationException)
        {
            // The inner exception, when there is one, usually carries the actual cause, so its
            // message is preferred.
            return e.InnerException?.Message ?? e.Message;
        }
    });

    public LoopbackPingFactAttribute()
    {
        // Skip stays unset when there is no reason, and the fact runs.
        if (Unavailable.Value is { } reason)
        {
            Skip = "ICMP to 127.0.0.1 is not permitted here: " + reason;
        }
    }
}
