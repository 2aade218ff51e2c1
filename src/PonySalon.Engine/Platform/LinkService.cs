namespace PonySalon.Engine.Platform;

/// <summary>Opens links for the game: checks each one, refuses bad ones with one error line.</summary>
public sealed class LinkService
{
    private const int LoggedLength = 200;

    private readonly IUrlOpener opener;
    private readonly RecordingUrlOpener? recorder;

    internal LinkService(ServiceForm form)
    {
        recorder = form == ServiceForm.Simulated ? new RecordingUrlOpener() : null;
        opener = recorder ?? (IUrlOpener)new SystemUrlOpener();
    }

    /// <summary>Links the simulated opener was given, in order (always empty with the real opener).</summary>
    public IReadOnlyList<string> Opened => recorder?.Opened ?? (IReadOnlyList<string>)[];

    /// <summary>True when the link passed the checks and the system opened it.</summary>
    public bool Open(string? url)
    {
        var verdict = UrlPolicy.Check(url);
        if (!verdict.Accepted)
        {
            Debug.LogError($"OpenURL refused ({verdict.Reason}): {Printable(url)}");
            return false;
        }
        return opener.Open(url!, verdict);
    }

    /// <summary>Hands a folder to the file manager as a file link; only a full path to a folder that exists (or can be made) goes.</summary>
    public bool OpenFolder(string path)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path))
        {
            Debug.LogError($"OpenFolder refused (not a full path): {Printable(path)}");
            return false;
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"OpenFolder: cannot make '{Printable(path)}': {e.Message}");
            return false;
        }
        return opener.Open(new Uri(Path.GetFullPath(path)).AbsoluteUri, UrlVerdict.Web);
    }

    // A refused link may hold anything; the log gets one short, plain line of it.
    private static string Printable(string? url)
    {
        if (url is null)
        {
            return "null";
        }
        var shown = url.Length > LoggedLength ? url[..LoggedLength] + "..." : url;
        return string.Create(shown.Length, shown, static (span, text) =>
        {
            for (var i = 0; i < text.Length; i++)
            {
                span[i] = char.IsControl(text[i]) ? '?' : text[i];
            }
        });
    }
}
