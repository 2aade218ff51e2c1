namespace PonySalon.Engine.Platform;

/// <summary>
/// A real request running on worker threads. A continuation hands its outcome over (a failed or
/// cancelled task becomes a connection error), so the main thread only polls a field and never
/// waits on, or rethrows from, the task.
/// </summary>
internal sealed class TaskWebResponse : IPendingWebResponse
{
    private readonly CancellationTokenSource cancellation;
    private volatile WebResponse? response;

    public TaskWebResponse(Task<WebResponse> task, CancellationTokenSource cancellation)
    {
        this.cancellation = cancellation;
        _ = task.ContinueWith(
            done => response = done.IsCompletedSuccessfully
                ? done.Result
                : WebResponse.Connection(done.Exception?.GetBaseException().Message ?? "the request was cancelled"),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public bool IsCompleted => response is not null;

    public WebResponse Response => response ?? throw new InvalidOperationException("The request has not finished.");

    public void Cancel()
    {
        if (response is not null)
        {
            return;
        }
        try
        {
            cancellation.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It finished in the meantime.
        }
    }
}
