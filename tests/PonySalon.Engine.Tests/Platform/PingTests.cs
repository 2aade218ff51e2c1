using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class PingTests : PlatformTest
{
    [Theory]
    [InlineData(40, 2, false)]
    [InlineData(40, 3, true)]
    [InlineData(119, 7, false)]
    [InlineData(119, 8, true)]
    public void An_online_ping_answers_after_its_round_trip_on_the_engine_clock(int milliseconds, int frames, bool done)
    {
        Platform.Network.SimulatedPingMilliseconds = milliseconds;

        var ping = new Ping(Application.PingHost);
        Host.Step(frames);

        Assert.Equal(done, ping.IsDone);
        Assert.Equal(done ? milliseconds : -1, ping.Time);
    }

    [Fact]
    public void An_offline_ping_gets_no_answer_until_it_gives_up()
    {
        Platform.Network.Mode = NetworkMode.SimulatedOffline;

        var ping = new Ping(Application.PingHost);
        Host.Advance(1.5f);
        Assert.False(ping.IsDone);
        Host.Advance(0.6f);

        Assert.True(ping.IsDone);
        Assert.Equal(-1, ping.Time);
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
    }

    [Fact]
    public void A_ping_to_something_that_is_not_an_address_fails_at_once()
    {
        var ping = new Ping("dns.example");

        Assert.True(ping.IsDone);
        Assert.Equal(-1, ping.Time);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void Reachability_follows_the_mode_as_it_changes()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);

        Platform.Network.Mode = NetworkMode.SimulatedOffline;

        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
    }

    [IcmpFact]
    public void A_real_ping_to_loopback_answers()
    {
        // However loaded the machine, the echo has time to come back: only a missing answer is -1.
        var host = Launch(PlatformOptions.Isolated() with { Network = NetworkMode.Real, PingTimeout = TimeSpan.FromMinutes(1) });
        host.Runtime.MakeCurrent();

        var ping = new Ping("127.0.0.1");
        StepUntil(host, () => ping.IsDone);

        Assert.True(ping.Time >= 0, $"no answer (time {ping.Time})");
    }
}
