/*
 * Drives web requests through the simulated web of a headless engine and checks when and how they
 * end. The constructor puts a Fetcher into the host's scene. A test then programs answers on Web,
 * calls Fetch and moves engine time on with Host.Step or Host.Advance, after which it reads the
 * request's result. Fetcher.Finished tells whether the waiting routine has resumed.
 */
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class SimulatedWebTests : PlatformTest
{
    private const string Descriptor = "http://promo.test/descriptor.json";

    private readonly Fetcher fetcher;

    public SimulatedWebTests() => fetcher = SpawnFetcher(Host);

    private SimulatedWeb Web => Platform.Web.Simulated;

    [Fact]
    public void An_answer_arrives_after_its_delay_on_the_engine_clock()
    {
        Web.Respond(Descriptor, """{"Version": 3}""", delaySeconds: 0.5f);

        var request = fetcher.Fetch(Descriptor);
        Host.Advance(0.45f);
        Assert.False(fetcher.Finished);
        // 0.45 s is short of the 0.5 s delay and this further 0.1 s makes 0.55 s, so the answer
        // has to fall inside this advance.
        Host.Advance(0.1f);

        Assert.True(fetcher.Finished);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("""{"Version": 3}""", request.Text);
        Assert.Equal([Descriptor], Web.Requested);
    }

    [Fact]
    public void An_immediate_answer_resumes_the_routine_on_the_next_frame()
    {
        Web.Respond(Descriptor, "{}");

        fetcher.Fetch(Descriptor);
        // Read before the step, because stepping moves FrameCount on.
        var sentOn = Time.FrameCount;
        Host.Step();

        Assert.Equal(sentOn + 1, fetcher.ResumedOnFrame);
    }

    /// <summary>
    /// Columns are set-up, address, result, response code and a fragment of the error text. An
    /// empty set-up leaves the address without an answer. The 11 MiB body keeps code 200 although
    /// its result is an error, while rows that end in ConnectionError report code 0.
    /// </summary>
    public static TheoryData<Action<SimulatedWeb>, string, WebRequestResult, long, string> Outcomes => new()
    {
        { web => web.Respond(Descriptor, "gone", status: 404), Descriptor, WebRequestResult.ProtocolError, 404, "HTTP/1.1 404 Not Found" },
        { web => web.Respond(Descriptor, "oops", status: 503), Descriptor, WebRequestResult.ProtocolError, 503, "HTTP/1.1 503 Service Unavailable" },
        { web => web.Fail(Descriptor), Descriptor, WebRequestResult.ConnectionError, 0, "Cannot connect to destination host" },
        { _ => { }, Descriptor, WebRequestResult.ConnectionError, 0, SimulatedWeb.UnknownHostError },
        { web => web.Respond(Descriptor, "{}", delaySeconds: 30f), Descriptor, WebRequestResult.ConnectionError, 0, "Request timeout" },
        { web => web.Respond(Descriptor, new byte[11 * 1024 * 1024]), Descriptor, WebRequestResult.DataProcessingError, 200, "larger than the allowed" },
        { _ => { }, "file:///etc/passwd", WebRequestResult.ConnectionError, 0, "Unsupported URL" },
        { _ => { }, "promo.test/relative.json", WebRequestResult.ConnectionError, 0, "Unsupported URL" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_failure_ends_with_a_result_and_never_throws(Action<SimulatedWeb> setUp, string url,
        WebRequestResult result, long code, string error)
    {
        setUp(Web);

        var request = fetcher.Fetch(url);
        // Long enough for the request to time out, yet well short of the 30 s answer in Outcomes,
        // so that row ends as a time-out.
        Host.Advance(11f);

        Assert.True(fetcher.Finished);
        Assert.Equal(result, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.Contains(error, request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_fails_even_known_addresses_and_sends_nothing()
    {
        Web.Respond(Descriptor, "{}");
        Platform.Network.Mode = NetworkMode.SimulatedOffline;

        var request = fetcher.Fetch(Descriptor);
        Host.Step();

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Empty(Web.Requested);
    }

    [Fact]
    public void Each_request_gets_its_own_copy_of_the_bytes()
    {
        Web.Respond(Descriptor, new byte[] { 1, 2, 3 });
        var first = fetcher.Fetch(Descriptor);
        Host.Step();
        // Changes the array in place: if it were shared with the programmed answer, the second
        // request would read 99 first.
        first.Data[0] = 99;

        var second = fetcher.Fetch(Descriptor);
        Host.Step();

        Assert.Equal(new byte[] { 1, 2, 3 }, second.Data);
    }
}
