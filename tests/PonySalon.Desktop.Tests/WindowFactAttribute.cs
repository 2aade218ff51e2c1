using PonySalon.Desktop;

namespace PonySalon.Desktop.Tests;

/// <summary>A test that needs a real window: skipped where there is no display (opening one there kills the process).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!RaylibFrameBackend.DisplayAvailable)
        {
            Skip = "No display: run under xvfb-run for the window tests.";
        }
    }
}
