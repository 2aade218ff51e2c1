namespace PonySalon.Engine.Platform;

/// <summary>An outcome known at once (bad address, offline).</summary>
internal sealed class ReadyWebResponse(WebResponse response) : IPendingWebResponse
{
    public bool IsCompleted => true;

    public WebResponse Response { get; } = response;

    public void Cancel()
    {
    }
}
