using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

/// <summary>Real HTTP against a server on 127.0.0.1, driven from a routine on the headless host.</summary>
public sealed class HttpWebRequestTests : PlatformTest, IDisposable
{
    private const long TestCap = 1024;

    private readonly LoopbackHttpServer server = new();
    private readonly HeadlessHost host;
    private readonly Fetcher fetcher;

    public HttpWebRequestTests()
    {
        host = Launch(PlatformOptions.Isolated() with { Web = ServiceForm.Real, WebTimeout = PatientWebTimeout });
        fetcher = SpawnFetcher(host);
    }

    [Fact]
    public void Text_arrives_decoded_and_the_routine_resumes_after_it()
    {
        var request = fetcher.Fetch(server.Url("/text"));
        Assert.Equal(WebRequestResult.InProgress, request.Result);

        StepUntil(host, () => fetcher.Finished);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal(LoopbackHttpServer.Greeting, request.Text);
    }

    [Fact]
    public void Bytes_arrive_unchanged()
    {
        var request = fetcher.Fetch(server.Url("/bytes"));

        StepUntil(host, () => fetcher.Finished);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(LoopbackHttpServer.AllByteValues, request.Data);
    }

    // Only the silent page is meant to run into a time-out: the others keep the launch's long one, so a loaded
    // machine cannot turn their answers into time-outs.
    [Theory]
    [InlineData("/missing", WebRequestResult.ProtocolError, 404, "HTTP/1.1 404 Not Found")]
    [InlineData("/silent", WebRequestResult.ConnectionError, 0, "Request timeout")]
    [InlineData("/big", WebRequestResult.DataProcessingError, 200, "larger than the allowed 1024 bytes")]
    [InlineData("/big-chunked", WebRequestResult.DataProcessingError, 200, "larger than the allowed 1024 bytes")]
    public void Failures_end_the_request_with_a_result_code_and_error(string path, WebRequestResult result, long code, string error)
    {
        var request = fetcher.Fetch(server.Url(path), r =>
        {
            if (path == "/silent")
            {
                r.Timeout = TimeSpan.FromMilliseconds(300);
            }
            r.MaxResponseBytes = TestCap;
        });

        StepUntil(host, () => fetcher.Finished);

        Assert.Equal(result, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.Contains(error, request.Error, StringComparison.Ordinal);
        if (result == WebRequestResult.DataProcessingError)
        {
            Assert.Empty(request.Data);
        }
    }

    [Fact]
    public void A_host_that_does_not_exist_is_a_connection_error_that_says_so()
    {
        // The .invalid names never resolve, online or not.
        var request = fetcher.Fetch("http://no-such-host.invalid/descriptor.json");

        StepUntil(host, () => fetcher.Finished);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Cannot resolve destination host", request.Error);
    }

    [Fact]
    public void A_closed_port_is_a_connection_error()
    {
        var closedPort = server.Url("/text");
        server.Dispose();

        var request = fetcher.Fetch(closedPort);
        StepUntil(host, () => fetcher.Finished);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Cannot connect to destination host", request.Error);
    }

    [Fact]
    public void An_aborted_request_ends_at_once()
    {
        var request = fetcher.Fetch(server.Url("/silent"));

        request.Abort();
        host.Step();

        Assert.True(fetcher.Finished);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted", request.Error);
    }

    void IDisposable.Dispose()
    {
        server.Dispose();
        Dispose();
    }
}
