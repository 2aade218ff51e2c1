/*
 * Checks what the static Application and SystemInfo report, under a simulated phone and on the
 * real machine, and how the memory size is read from text.
 */
using System.Runtime.InteropServices;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class DeviceTests : PlatformTest
{
    [Fact]
    public void A_simulated_phone_is_what_the_game_sees()
    {
        var host = Launch(PlatformOptions.Isolated() with
        {
            Device = DeviceProfile.Android("8.1.0", 27, 1024),
            ApplicationId = "com.example.other",
        });
        // The static classes take no host, so the launched one must be current before they are
        // read.
        host.Runtime.MakeCurrent();

        Assert.Equal(RuntimePlatform.Android, Application.Platform);
        Assert.Equal(1024, SystemInfo.SystemMemorySize);
        // Device rules compare the first 16 characters of this text.
        Assert.Equal("Android OS 8.1.0", SystemInfo.OperatingSystem[..16]);
        Assert.Equal("com.example.other", Application.Identifier);
    }

    [Fact]
    public void By_default_the_game_sees_this_machine()
    {
        Assert.Equal(RuntimeInformation.OSDescription, SystemInfo.OperatingSystem);
        // The size is in megabytes, so the upper limit is 64 TB; a value in bytes would normally
        // overshoot it.
        Assert.InRange(SystemInfo.SystemMemorySize, 64, 64 * 1024 * 1024);
        Assert.NotEmpty(SystemInfo.DeviceModel);
        Assert.NotEqual(RuntimePlatform.Android, Application.Platform);
    }

    [Theory]
    [InlineData("MemTotal:       24680652 kB\nMemFree:        22974196 kB\n", 24102)]
    [InlineData("MemFree:  1000 kB\nMemTotal: 1048576 kB", 1024)]
    [InlineData("MemFree:  1000 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    [InlineData("MemTotal: 1048576 MB\n", null)]
    public void Memory_comes_from_the_MemTotal_line(string memInfo, int? megabytes)
    {
        // Kilobytes are divided by 1024 and rounded down: 24680652 gives 24102. The line may stand
        // anywhere; a missing line, a non-number or a unit other than kB gives null.
        Assert.Equal(megabytes, HostMachine.ParseMemTotalMegabytes(memInfo));
    }
}
