namespace PonySalon.Sdk.Ads;

/// <summary>Why an ad could not be presented (or, as <see cref="LoadAdError"/>, loaded).</summary>
public class AdError(int code, string message)
{
    /// <summary>The network's error code.</summary>
    public int Code { get; } = code;

    /// <summary>The network's error text.</summary>
    public string Message { get; } = message;

    /// <summary>The error text, as the network's own clients read it.</summary>
    public string GetMessage() => Message;

    public override string ToString() => Message;
}
