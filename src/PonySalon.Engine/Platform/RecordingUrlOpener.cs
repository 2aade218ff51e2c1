namespace PonySalon.Engine.Platform;

/// <summary>The simulated device: keeps every link it is given, store links included, and opens nothing.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url, UrlVerdict verdict)
    {
        Opened.Add(url);
        return true;
    }
}
