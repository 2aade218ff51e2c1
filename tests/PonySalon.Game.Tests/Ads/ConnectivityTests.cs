/*
 * Exercises InternetConnectivity, which answers a check through a callback with a verdict and a
 * ping time. The simulated tests launch the ad objects, set the platform's network and advance
 * game time; the last test builds its own host and sends a real echo to the loopback address.
 * Answers gather in one list through Record, so a test sees both their values and how many came.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests.Ads;

public sealed class ConnectivityTests : AdTest
{
    private readonly List<(bool Reachable, int Time)> answers = [];

    private InternetConnectivity Launch(int threshold = 120)
    {
        LaunchAds();
        Host.Step();
        var connectivity = InternetConnectivity._instance!;
        connectivity.ping = threshold;
        return connectivity;
    }

    private void Record(bool reachable, Ping ping) => answers.Add((reachable, ping.Time));

    /// <summary>
    /// The boundary itself fails: 119 ms against a threshold of 120 is a connection, 120 ms is not,
    /// though its measured time is still handed to the callback.
    /// </summary>
    [Theory]
    [InlineData(119, true)]
    [InlineData(120, false)]
    [InlineData(40, true)]
    public void A_ping_counts_only_when_strictly_quicker_than_the_threshold(int milliseconds, bool reachable)
    {
        var connectivity = Launch(threshold: 120);
        Host.Runtime.Platform.Network.SimulatedPingMilliseconds = milliseconds;

        connectivity.CheckInternetConnection(Record);
        Host.Advance(0.5f);

        Assert.Equal([(reachable, milliseconds)], answers);
        Assert.False(connectivity.IsBusy);
    }

    [Fact]
    public void A_ping_unanswered_after_a_second_of_game_time_is_no_connection()
    {
        var connectivity = Launch();
        Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;

        connectivity.CheckInternetConnection(Record);
        Host.Advance(0.9f);
        Assert.Empty(answers);
        Host.Advance(0.2f);

        // Nothing has come at 0.9 s; by 1.1 s the check has given up and reports a time of -1.
        Assert.Equal([(false, -1)], answers);
    }

    [Fact]
    public void A_check_asked_for_while_one_runs_is_never_answered()
    {
        var connectivity = Launch();
        var second = 0;

        connectivity.CheckInternetConnection(Record);
        connectivity.CheckInternetConnection((_, _) => second++);
        // Longer than the one-second limit of a check, so the missing second answer was dropped,
        // not just late.
        Host.Advance(1.5f);

        Assert.Single(answers);
        Assert.Equal(0, second);
    }

    [LoopbackPingFact]
    public void The_real_form_pings_the_configured_host_over_the_network()
    {
        var host = new HeadlessHost(GameDefinition.Plan(),
            platform: PlatformOptions.Isolated() with { Network = NetworkMode.Real, PingHost = "127.0.0.1", PingTimeout = TimeSpan.FromMinutes(1) });
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Ping", () => new GameObject("Connectivity").AddComponent<InternetConnectivity>()));
        host.LoadFirstScene("Ping");
        host.Step();
        var connectivity = InternetConnectivity._instance!;
        // However loaded the machine, the real echo has time to come back and counts as quick enough: the
        // thresholds themselves are the simulated tests' business.
        connectivity.timeOut = 600f;
        // The comparison is strict, so the largest int lets through practically any measured time.
        connectivity.ping = int.MaxValue;

        connectivity.CheckInternetConnection(Record);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Real time bounds the loop at two minutes. At 5 ms or more per step that is at most about
        // 24000 steps, or 400 game seconds at 60 steps a second, which stays below the 600 set
        // above.
        while (answers.Count == 0 && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            Thread.Sleep(5);
            host.Step();
        }

        var answer = Assert.Single(answers);
        Assert.True(answer.Reachable);
        Assert.True(answer.Time >= 0, $"no answer (time {answer.Time})");
    }
}
