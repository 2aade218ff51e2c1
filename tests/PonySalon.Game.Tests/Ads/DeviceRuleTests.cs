using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;

namespace PonySalon.Game.Tests.Ads;

public class DeviceRuleTests
{
    [Theory]
    [InlineData("Android OS 8.1.0 / API-27", 1023, false)]
    [InlineData("Android OS 8.1.0 / API-27", 1024, true)]
    [InlineData("Android OS 8.1.0 / API-27", 512, false)]
    [InlineData("Android OS 8.1.1 / API-27", 512, true)]
    [InlineData("Android OS 8.1.", 512, true)]
    [InlineData("Android OS 8.1.0", 512, false)]
    [InlineData("android os 8.1.0 / API-27", 512, true)]
    [InlineData("Ubuntu 24.04.1 LTS", 512, true)]
    public void The_ad_network_is_refused_only_on_small_8_1_0_phones(string system, int memory, bool valid)
    {
        var device = new DeviceProfile("test", RuntimePlatform.Android, memory, system, "test phone");
        var host = new HeadlessHost(platform: PlatformOptions.Isolated() with { Device = device });
        host.Runtime.MakeCurrent();

        Assert.Equal(valid, AdmobBase.IsValidSDK());
    }
}
