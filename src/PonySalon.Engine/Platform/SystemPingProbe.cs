using System.Net;
using System.Net.NetworkInformation;

namespace PonySalon.Engine.Platform;

/// <summary>
/// An ICMP echo on a worker task. The task only produces numbers; the main thread polls it and
/// reports a failure (no permission for ICMP, no route) once, as one log line.
/// </summary>
internal sealed class SystemPingProbe : IPingProbe
{
    private readonly Task<(int Milliseconds, string? Failure)> echo;
    private readonly string address;
    private bool failureReported;

    public SystemPingProbe(IPAddress address, TimeSpan timeout)
    {
        this.address = address.ToString();
        echo = Task.Run(() => EchoAsync(address, timeout));
    }

    public bool IsDone
    {
        get
        {
            if (!echo.IsCompleted)
            {
                return false;
            }
            if (!failureReported && echo.Result.Failure is { } failure)
            {
                failureReported = true;
                Debug.Log($"Ping to {address} failed: {failure}");
            }
            return true;
        }
    }

    public int Time => IsDone ? echo.Result.Milliseconds : -1;

    private static async Task<(int, string?)> EchoAsync(IPAddress address, TimeSpan timeout)
    {
        try
        {
            using var ping = new System.Net.NetworkInformation.Ping();
            var reply = await ping.SendPingAsync(address, timeout).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? ((int)reply.RoundtripTime, null) : (-1, reply.Status.ToString());
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or InvalidOperationException)
        {
            return (-1, e.InnerException?.Message ?? e.Message);
        }
    }
}
