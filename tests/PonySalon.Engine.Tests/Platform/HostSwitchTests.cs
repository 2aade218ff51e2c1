namespace PonySalon.Engine.Tests.Platform;

public sealed class HostSwitchTests : PlatformTest
{
    [Fact]
    public void What_the_game_asks_for_is_there_for_the_host_to_read()
    {
        Build(() => new GameObject("Settings").AddComponent<AppSettings>());

        Host.Step();
        Host.PressKey(KeyCode.Escape);

        Assert.Equal(60, Platform.TargetFrameRate);
        Assert.Equal(SleepTimeout.NeverSleep, Platform.SleepTimeout);
        Assert.True(Platform.QuitRequested);
        Assert.True(Application.IsQuitting);
    }

    private sealed class AppSettings : Component
    {
        protected override void Awake()
        {
            Screen.SleepTimeout = SleepTimeout.NeverSleep;
            Application.TargetFrameRate = 60;
        }

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                Application.Quit();
            }
        }
    }
}
