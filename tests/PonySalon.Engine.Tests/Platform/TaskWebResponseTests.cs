/*
 * Checks how TaskWebResponse turns the state of a background task into a response that can be
 * polled. The tasks are built by hand, already failed, already cancelled or completed on demand,
 * so no network or engine host is involved.
 */
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class TaskWebResponseTests
{
    [Fact]
    public void A_request_task_that_fails_or_is_cancelled_reads_as_a_connection_error_and_never_throws_on_the_main_thread()
    {
        using var cancellation = new CancellationTokenSource();
        var failed = new TaskWebResponse(Task.FromException<WebResponse>(new HttpRequestException("no route to host")), cancellation);
        var cancelled = new TaskWebResponse(Task.FromCanceled<WebResponse>(new CancellationToken(canceled: true)), cancellation);

        // A faulted task counts as completed, so a poller stops waiting and reads the error from
        // Response.
        Assert.True(failed.IsCompleted);
        Assert.Equal(WebRequestResult.ConnectionError, failed.Response.Result);
        Assert.Equal("no route to host", failed.Response.Error);
        Assert.Equal(WebRequestResult.ConnectionError, cancelled.Response.Result);
    }

    [Fact]
    public void An_unfinished_request_is_not_completed()
    {
        using var cancellation = new CancellationTokenSource();
        var never = new TaskCompletionSource<WebResponse>();

        var pending = new TaskWebResponse(never.Task, cancellation);

        Assert.False(pending.IsCompleted);
        // Completing the source finishes the wrapped task, and the same wrapper reports it without
        // being rebuilt.
        never.SetResult(WebResponse.Http(200, "OK", [], null));
        Assert.True(pending.IsCompleted);
        Assert.Equal(WebRequestResult.Success, pending.Response.Result);
    }
}
