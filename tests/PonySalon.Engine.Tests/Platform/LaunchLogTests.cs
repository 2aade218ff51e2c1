using PonySalon.Engine.Logging;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class LaunchLogTests : PlatformTest
{
    [Fact]
    public void Each_launch_writes_plain_lines_to_its_file_and_keeps_the_last_one()
    {
        using var temp = new TempFolder();
        var platform = Launch(new PlatformOptions { DataDirectory = temp.Path }).Runtime.Platform;

        var path = LaunchLog.Attach(platform, console: false);
        Debug.Log("first launch");
        Debug.LogError("something broke");
        ReattachCapture();
        LaunchLog.Attach(platform, console: false);
        Debug.Log("second launch");
        ReattachCapture();

        Assert.Equal(Path.Combine(temp.Path, LaunchLog.FileName), path);
        Assert.Equal(["second launch"], File.ReadAllLines(path));
        Assert.Equal(["first launch", "ERROR something broke"], File.ReadAllLines(Path.Combine(temp.Path, LaunchLog.PreviousFileName)));
        Assert.Equal(["something broke"], Log.Errors);
    }

    // Closes the log file and goes back to capturing only.
    private void ReattachCapture()
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
    }
}
