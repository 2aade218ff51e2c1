/*
 * Points the display variables at an X server that is not there and checks the answer of
 * DisplayAvailable, on which WindowFact bases its skips.
 */
namespace PonySalon.Desktop.Tests;

public sealed class DisplayTests
{
    [Fact]
    public void A_display_whose_server_does_not_answer_counts_as_none()
    {
        // A display number no server here has taken (no socket, no lock file).
        var unused = Enumerable.Range(700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        // Environment variables belong to the whole process, so the old values are put back for
        // later tests.
        var (display, wayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", ":" + unused);
            // Null removes the variable, so a Wayland session cannot count as a display.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

            Assert.Equal(!OperatingSystem.IsLinux(), RaylibFrameBackend.DisplayAvailable);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
