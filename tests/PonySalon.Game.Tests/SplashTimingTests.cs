using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

/// <summary>The splash moves on at a fixed time from launch, so a slow start does not make the wait longer.</summary>
public sealed class SplashTimingTests : GameTest
{
    [Theory]
    // seconds of start-up before the first frame, last moment the splash is still up, first with the menu
    [InlineData(0.0, 2.1f, 2.3f)]
    [InlineData(0.8, 1.3f, 1.5f)]
    // A very slow start still shows the splash for its minimum second.
    [InlineData(2.0, 0.9f, 1.1f)]
    public void The_splash_moves_on_at_a_fixed_time_from_launch_but_stays_up_a_second_at_least(double startUp, float stillSplash, float menu)
    {
        SettingsStore.SetInt(StoredKeys.privacy, 1);
        Host.Stall(startUp);
        Host.LoadFirstScene(SceneNames.Splash);

        Host.Advance(stillSplash);
        Assert.Equal(SceneNames.Splash, SceneManager.ActiveSceneName);
        Host.Advance(menu - stillSplash);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
    }
}
