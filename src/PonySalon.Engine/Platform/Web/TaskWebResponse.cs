namespace PonySalon.Engine.Platform;

/// <summary>A real request running on worker threads; the main thread only polls the task.</summary>
internal sealed class TaskWebResponse(Task<WebResponse> task, CancellationTokenSource cancellation) : IPendingWebResponse
{
    public bool IsCompleted => task.IsCompleted;

    public WebResponse Response => task.Result;

    public void Cancel()
    {
        if (task.IsCompleted)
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
