namespace PonySalon.Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress,

    Success,

    /// <summary>No answer: no network, host not found, refused, timed out, aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status (400 and above).</summary>
    ProtocolError,

    /// <summary>An answer came but could not be taken (larger than allowed).</summary>
    DataProcessingError,
}
