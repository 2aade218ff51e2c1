/*
 * Checks how remote settings are fetched from a file or over HTTP, and what remains when a fetch
 * fails. Fetch installs new options, listens for responses and sends the request;
 * StepUntilAnswered then runs frames until an answer is in. Good documents are read through the
 * app config and RemoteSettings, while failures must leave the values alone and, where a source
 * was named, log one error. Another test covers the start of the services and anonymous sign-in.
 * Each test has its own server and temporary folder, both removed on disposal.
 */
using PonySalon.Engine.Platform;
using PonySalon.Sdk.RemoteConfig;
using PonySalon.Sdk.Simulation;
using PonySalon.TestSupport;

namespace PonySalon.Sdk.Tests;

public sealed class RemoteConfigTests : SdkTest, IDisposable
{
    /// <summary>
    /// Mixes kinds of value so the typed getters can be tested: "PingThreshold" is text where a
    /// number is asked for, and "Ratio" is a number but not a whole one.
    /// </summary>
    private const string Document = """{"AdTimer": 45, "AdmobFirst": true, "PingThreshold": "fast", "isShowAds": 1, "ReviewGame_01": true, "Ratio": 0.5}""";

    // A loaded machine must not turn a good or a bad answer into a time-out: only the slow one, which comes
    // long after its short time-out, is meant to run into one.
    private const double PatientTimeoutSeconds = 120, ShortTimeoutSeconds = 0.5, SlowSeconds = 30;

    private readonly ScriptedHttpServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("remote-config-").FullName;
    private readonly List<ConfigResponse> responses = [];

    /// <summary>
    /// The web service is the real one, so requests travel to the loopback server and can be
    /// counted there.
    /// </summary>
    public RemoteConfigTests()
        : base(PlatformOptions.Isolated() with { Web = ServiceForm.Real })
    {
    }

    [Fact]
    public void A_file_document_arrives_after_its_latency_and_answers_both_sources()
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, Document);
        Fetch(path, latency: 1);

        Host.Advance(0.9f);
        Assert.Empty(responses);
        // The key is not there before the answer, so the getter gives its default of 0.
        Assert.Equal(0, RemoteSettings.GetInt("isShowAds"));

        StepUntilAnswered();
        Assert.Equal([new ConfigResponse(ConfigRequestStatus.Success)], responses);
        var config = RemoteConfigService.Instance.AppConfig;
        Assert.Equal(45, config.GetInt("AdTimer", 30));
        Assert.True(config.GetBool("AdmobFirst", false));
        // Text is not turned into a number, so the caller's default of 120 comes back. KindOf
        // still tells such a wrong kind from a key that is missing.
        Assert.Equal(120, config.GetInt("PingThreshold", 120));
        Assert.Equal(RemoteValueKind.Text, config.KindOf("PingThreshold"));
        Assert.Equal(RemoteValueKind.Missing, config.KindOf("UseMediationBanner"));
        // 0.5 is not cut down to 0: a number that is not whole counts as unusable for GetInt,
        // which returns the default 7.
        Assert.Equal(7, config.GetInt("Ratio", 7));
        Assert.Equal(0.5f, config.GetFloat("Ratio"));
        Assert.Equal(1, RemoteSettings.GetInt("isShowAds"));
        Assert.True(RemoteSettings.GetBool("ReviewGame_01"));
    }

    [Fact]
    public void An_http_document_from_a_loopback_server_is_used()
    {
        Fetch(server.Serve("/settings", Document));

        StepUntilAnswered();

        Assert.Equal(ConfigRequestStatus.Success, responses.Single().Status);
        Assert.Equal(45, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));
        Assert.Equal(1, server.TotalHits);
    }

    /// <summary>
    /// Name, body, status, delay in seconds and a part of the expected error. The "failing" and
    /// "slow" bodies are good documents, so only the status or the delay can spoil them.
    /// "malformed" lacks its closing brace, "oversized" holds 70,000 characters of padding, and
    /// "wrong-typed" is valid JSON with an array at the top.
    /// </summary>
    public static TheoryData<string, string, int, double, string> BadDocuments => new()
    {
        { "failing", """{"AdTimer": 45}""", 500, 0, "HTTP/1.1 500" },
        { "malformed", """{"AdTimer": 45""", 200, 0, "not valid JSON" },
        { "oversized", "{\"pad\": \"" + new string('x', 70_000) + "\"}", 200, 0, "larger than the allowed" },
        { "wrong-typed", """[{"AdTimer": 45}]""", 200, 0, "must be one JSON object, not array" },
        { "slow", """{"AdTimer": 45}""", 200, SlowSeconds, "timeout" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void An_unusable_http_document_keeps_the_values_and_says_why_in_one_line(string name, string body, int status, double delay, string reason)
    {
        var url = server.Serve("/" + name, body, status, delay);
        // Cleared so that the single error asserted below can only come from this fetch.
        Log.Clear();

        // Only the slow document is meant to run into the time-out.
        Fetch(url, timeout: delay > 0 ? ShortTimeoutSeconds : PatientTimeoutSeconds);
        StepUntilAnswered();

        var response = Assert.Single(responses);
        Assert.Equal(ConfigRequestStatus.Failed, response.Status);
        Assert.Contains(reason, response.Error, StringComparison.OrdinalIgnoreCase);
        // The good bodies contain 45, so 0 shows that nothing of a refused answer got through.
        Assert.Equal(0, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));
        var line = Assert.Single(Log.Errors);
        Assert.Contains(url, line, StringComparison.Ordinal);
        Assert.Contains("keeping the current values", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_redirect_is_followed_on_the_same_host_only()
    {
        server.Serve("/moved", Document);
        Fetch(server.Redirect("/here", "/moved"));
        StepUntilAnswered();
        Assert.Equal(ConfigRequestStatus.Success, responses.Single().Status);
        Assert.Equal(45, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));

        // The same server under another name is another host: the document there is never asked for.
        responses.Clear();
        var elsewhere = server.Url("/moved").Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        Log.Clear();
        Fetch(server.Redirect("/away", elsewhere));
        StepUntilAnswered();
        Assert.Equal(ConfigRequestStatus.Failed, responses.Single().Status);
        Assert.Contains("Redirect to another host refused: http://localhost:", Assert.Single(Log.Errors), StringComparison.Ordinal);
        // The one hit is from the first, permitted redirect; a second would mean the refused
        // address had been asked after all.
        Assert.Equal(1, server.Hits("/moved"));
        // 0 and not the 45 read earlier, because Fetch installs a new simulation and its values
        // start empty.
        Assert.Equal(0, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));
    }

    [Fact]
    public void A_document_slower_than_the_time_out_changes_nothing_even_when_it_is_a_local_file()
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, Document);
        Log.Clear();

        Fetch(path, latency: 8, timeout: 3);
        // The time-out of 3 s lies between the two steps: no answer at 2.9 s, a failure at 3.1 s.
        Host.Advance(2.9f);
        Assert.Empty(responses);
        Host.Advance(0.2f);
        Assert.Equal(ConfigRequestStatus.Failed, Assert.Single(responses).Status);
        // Brings the clock to 9.1 s, past the latency of 8 s, so a late document would show up as
        // a second response or as changed values.
        Host.Advance(6f);

        Assert.Single(responses);
        Assert.Equal(0, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));
        Assert.Contains("Request timeout: no answer within 3 s", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Unix paths: /dev/zero delivers bytes without end, so reading must stop by itself, and /proc
    /// is a folder.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/proc")]
    public void A_file_source_that_is_endless_or_not_a_file_fails_in_one_line(string path)
    {
        Log.Clear();

        Fetch(path);
        StepUntilAnswered();

        Assert.Equal(ConfigRequestStatus.Failed, responses.Single().Status);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_failed_fetch_after_a_good_one_keeps_the_good_values()
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, Document);
        Fetch(path);
        StepUntilAnswered();

        File.WriteAllText(path, "not json");
        // Asks again directly, because the Fetch helper would install a new simulation and lose
        // the good values this test is about. The source is the same path, whose content has just
        // been replaced.
        RemoteConfigService.Instance.FetchConfigs(new Unit(), new Unit());
        // The first response is still in the list, so StepUntilAnswered would return at once;
        // waiting for two makes sure the second has come.
        StepUntil(() => responses.Count == 2);

        Assert.Equal(ConfigRequestStatus.Failed, responses[1].Status);
        Assert.Equal(45, RemoteConfigService.Instance.AppConfig.GetInt("AdTimer"));
        Assert.True(RemoteSettings.GetBool("ReviewGame_01"));
        Assert.Contains("not valid JSON", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_an_http_source_fails_and_a_missing_file_names_its_reason()
    {
        // The mode belongs to the platform, not the simulation, so it stays in force through the
        // Install inside Fetch.
        Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;
        Fetch(server.Serve("/settings", Document));
        StepUntilAnswered();
        Assert.Equal(ConfigRequestStatus.Failed, responses[0].Status);
        // No hit at all: the request fails before it reaches the server.
        Assert.Equal(0, server.TotalHits);

        responses.Clear();
        Fetch(Path.Combine(folder, "absent.json"));
        StepUntilAnswered();
        Assert.Equal(ConfigRequestStatus.Failed, responses[0].Status);
        Assert.Contains("absent.json", responses[0].Error, StringComparison.Ordinal);
        // One error for each of the two fetches, as the log is not cleared in between.
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void No_source_is_a_failed_fetch_without_an_error_and_every_fetch_is_in_the_event_log()
    {
        Fetch(null);
        StepUntilAnswered();

        Assert.Equal(ConfigRequestStatus.Failed, responses[0].Status);
        Assert.Empty(RemoteConfigService.Instance.AppConfig.Keys);
        Assert.Empty(Log.Errors);
        Assert.Single(Session.Events.Calls("remoteConfig", "fetch"));
        Assert.Single(Session.Events.Calls("remoteConfig", "fetchFailed"));
    }

    [Fact]
    public void Sign_in_needs_initialised_services_and_a_failing_start_faults()
    {
        var early = AuthenticationService.Instance.SignInAnonymouslyAsync();
        Host.Advance(0.1f);
        // The call does not throw when services are missing; the failure arrives in the returned
        // task.
        Assert.True(early.IsFaulted);

        var start = RemoteServices.InitializeAsync();
        Host.Advance(0.1f);
        var signIn = AuthenticationService.Instance.SignInAnonymouslyAsync();
        Host.Advance(0.1f);
        Assert.True(start.IsCompletedSuccessfully);
        Assert.True(signIn.IsCompletedSuccessfully);
        Assert.True(AuthenticationService.Instance.IsSignedIn);

        // A new install also forgets the successful start above, so IsInitialized can be checked
        // for false after the failure.
        Install(new SdkSimulationOptions { RemoteConfig = new() { InitializationError = "Project not found." } });
        var failing = RemoteServices.InitializeAsync();
        Host.Advance(0.1f);
        // A task wraps its failure in an AggregateException, so the base exception is the one that
        // carries the configured text.
        Assert.Equal("Project not found.", failing.Exception!.GetBaseException().Message);
        Assert.False(RemoteServices.IsInitialized);
    }

    /// <summary>
    /// Each call starts from a new simulation with empty values. The subscription from an earlier
    /// call does not answer again, or the redirect test would find two responses where it expects a
    /// single one.
    /// </summary>
    private void Fetch(string? source, double latency = 0.2, double timeout = PatientTimeoutSeconds)
    {
        Install(new SdkSimulationOptions { RemoteConfig = new() { Source = source, LatencySeconds = latency, TimeoutSeconds = timeout } });
        RemoteConfigService.Instance.FetchCompleted += responses.Add;
        RemoteConfigService.Instance.FetchConfigs(new Unit(), new Unit());
    }

    private void StepUntilAnswered() => StepUntil(() => responses.Count > 0);

    /// <summary>Frames go on while the answer travels on other threads; only a hang makes it give up.</summary>
    private void StepUntil(Func<bool> done)
    {
        // Measures real time, because the answer travels on other threads while Step moves only
        // the simulated clock.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            Host.Step();
            // Gives those threads time to work; without the pause the loop would rush through
            // simulated time while the answer is still on its way.
            Thread.Sleep(2);
        }
        // Asked again because the loop also ends when it gives up.
        Assert.True(done(), "no answer within two minutes");
    }

    /// <summary>
    /// The class names IDisposable again, so a dispose through the interface lands here and not in
    /// the base class. The plain Dispose() at the end is the inherited method, since an explicit
    /// implementation cannot be called by its simple name, and so there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    /// <summary>
    /// Fills the two arguments FetchConfigs asks for and carries no data.
    /// </summary>
    private struct Unit
    {
    }
}
