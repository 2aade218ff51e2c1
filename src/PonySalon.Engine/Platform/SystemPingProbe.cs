using System.Net;
using System.Net.NetworkInformation;

namespace PonySalon.Engine.Platform;

/// <summary>
/// An ICMP echo on a worker task. A continuation hands the outcome over as plain numbers, so the main
/// thread only polls a field (it never touches the task); it reports a failure (no permission for
/// ICMP, no route) once, as one log line.
/// </summary>
internal sealed class SystemPingProbe : IPingProbe
{
    private readonly string address;
    private volatile Echo? outcome;
    private bool failureReported;

    public SystemPingProbe(IPAddress address, TimeSpan timeout)
    {
        this.address = address.ToString();
        _ = Task.Run(() => EchoAsync(address, timeout)).ContinueWith(
            done => outcome = done.IsCompletedSuccessfully
                ? new Echo(done.Result.Item1, done.Result.Item2)
                : new Echo(-1, done.Exception?.GetBaseException().Message ?? "the echo was cancelled"),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public bool IsDone
    {
        get
        {
            if (outcome is not { } echo)
            {
                return false;
            }
            if (!failureReported && echo.Failure is { } failure)
            {
                failureReported = true;
                Debug.Log($"Ping to {address} failed: {failure}");
            }
            return true;
        }
    }

    public int Time => IsDone ? outcome!.Milliseconds : -1;

    private sealed record Echo(int Milliseconds, string? Failure);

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
