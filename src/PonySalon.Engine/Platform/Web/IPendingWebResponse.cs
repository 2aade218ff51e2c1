namespace PonySalon.Engine.Platform;

/// <summary>A response on its way, polled from the main thread.</summary>
internal interface IPendingWebResponse
{
    bool IsCompleted { get; }

    /// <summary>Only read once <see cref="IsCompleted"/> is true.</summary>
    WebResponse Response { get; }

    /// <summary>Stops waiting for it; whatever it still produces is dropped.</summary>
    void Cancel();
}
