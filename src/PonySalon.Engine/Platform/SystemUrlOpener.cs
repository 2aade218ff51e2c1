using System.ComponentModel;
using System.Diagnostics;

namespace PonySalon.Engine.Platform;

/// <summary>
/// Opens web links in the desktop's browser. The link goes to the launcher as one argument, with
/// no shell in between, so nothing in it is ever interpreted; a checked link starts with its
/// scheme, so it cannot pass for a launcher option either. Store links only mean something on a
/// phone: a desktop notes them and moves on.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url, UrlVerdict verdict)
    {
        if (verdict.IsStoreLink)
        {
            Debug.Log($"OpenURL: store links open on Android devices only, not here: {url}");
            return false;
        }
        var start = new ProcessStartInfo(Launcher)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        try
        {
            // The launcher hands over to the browser and exits; the runtime reaps it.
#pragma warning disable RS0030 // The one link opener: the link was checked above and goes as one argument.
            using var launched = Process.Start(start);
#pragma warning restore RS0030
            return launched is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"OpenURL: {Launcher} could not be started: {e.Message}");
            return false;
        }
    }

    private static string Launcher =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
