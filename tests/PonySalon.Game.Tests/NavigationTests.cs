/*
 * Drives taps through a headless host and checks which scene is active afterwards, both on the way
 * down from the splash to the spa and on the Home steps back up. A test enters a scene, taps
 * objects by name and advances the clock far enough for the next scene to load before it asserts.
 * PastOverlay is called between a scene change and the next tap in that scene. Stored settings,
 * the log and the drained audio commands supply the rest of the evidence.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests;

public sealed class NavigationTests : GameTest
{
    [Fact]
    public void The_first_Play_of_a_run_brings_no_interstitial_the_second_does()
    {
        // No rating prompt over the menu on the second visit.
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(SceneNames.Menu);
        Host.Tap("Play");
        Host.Advance(1.1f);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        // The log is not cleared between the two visits, so this check has to come before the
        // second Play.
        Assert.False(Log.Contains("AdsVideoAdCall"));

        PastOverlay();
        Host.Tap("Home");
        Host.Step();
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        PastOverlay();
        Host.Tap("Play");
        Host.Advance(1.1f);

        // The selection scene takes the flag up and asks for the interstitial.
        Assert.True(Log.Contains("AdsVideoAdCall"));
        // The log line alone would also pass with the flag still up; it must be down again once
        // the request is made.
        Assert.False(AppController.VideoAdCall);
    }

    [Theory]
    [InlineData(SceneNames.Selection, SceneNames.Menu, 0f)]
    [InlineData(SceneNames.Map, SceneNames.Selection, 0f)]
    [InlineData(SceneNames.Spa, SceneNames.Map, AnimationFunctionCalling.HomeExitSeconds)]
    [InlineData(SceneNames.Food, SceneNames.Map, AnimationFunctionCalling.HomeExitSeconds)]
    public void Home_goes_one_step_back_up_the_chain_with_its_click_heard(string from, string to, float exitSeconds)
    {
        Enter(from);
        var commands = new List<AudioCommand>();
        // Commands queued while the scene was entered are thrown away, so a click found later
        // comes from the tap.
        Host.Runtime.Audio.DrainCommands(commands);
        commands.Clear();

        Host.Tap("Home");
        // Drained before the clock moves, so the click must be queued by the tap itself and not by
        // the scene change.
        Host.Runtime.Audio.DrainCommands(commands);
        Host.Advance(exitSeconds);
        Host.Step();

        Assert.Equal(to, SceneManager.ActiveSceneName);
        Assert.Contains(commands, c => c.Kind == AudioCommandKind.Start && c.Clip?.Name == SceneKit.ClickSound);
    }

    [Fact]
    public void From_launch_the_player_taps_through_to_the_spa()
    {
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Host.Tap("Accept");
        Host.Step();
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);

        PastOverlay();
        Host.Tap("Play");
        Host.Advance(1.1f);
        PastOverlay();
        Host.Tap("Colour pink");
        Host.Advance(0.6f);
        PastOverlay();
        Host.Tap("Board 0");
        Host.Advance(1.1f);

        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.privacy));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Once_the_notice_is_accepted_the_splash_goes_straight_to_the_menu()
    {
        Host.LoadFirstScene(SceneNames.Splash);
        // Stored after the splash has loaded, so the value has to be picked up during the three
        // seconds that follow.
        SettingsStore.SetInt(StoredKeys.privacy, 1);

        Host.Advance(3f);

        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
    }
}
