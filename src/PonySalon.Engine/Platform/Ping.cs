using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine;

/// <summary>
/// One ping to an IP address, started when created; poll <see cref="IsDone"/> each frame.
/// <see cref="Time"/> is the round trip in milliseconds, or -1 while running and when no answer
/// came (check it is not negative before comparing it with a threshold).
/// </summary>
public sealed class Ping
{
    private readonly IPingProbe probe;

    public Ping(string address)
    {
        Ip = address;
        probe = EngineRuntime.Current.Platform.Network.StartPing(address);
    }

    public string Ip { get; }

    public bool IsDone => probe.IsDone;

    public int Time => probe.Time;
}
