namespace PonySalon.Engine.Platform;

/// <summary>One ping in flight, polled from the main thread.</summary>
internal interface IPingProbe
{
    bool IsDone { get; }

    /// <summary>Round trip in milliseconds once done; -1 for no answer.</summary>
    int Time { get; }
}
