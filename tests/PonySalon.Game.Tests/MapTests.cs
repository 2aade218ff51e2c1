/*
 * Tests the map: which boards the stored progress opens, what a tap on an open or a locked board
 * does, and that a dialog blocks both. The tests write progress through SettingsStore, load the
 * scene, and then read board components or tap by object name. Static counters of the spa are
 * filled beforehand where a test must show that they were cleared or left alone. PastOverlay comes
 * before the taps in the tests that expect an answer from the map.
 */
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests;

public sealed class MapTests : GameTest
{
    /// <summary>
    /// Stored text is the board number, a colon, then the flags to set. An open string of "0123"
    /// means boards 0 to 3, and a highlight of -1 matches no board, so no board's tween may be
    /// playing.
    /// </summary>
    public static TheoryData<string, string, string, int> Progress => new()
    {
        // stored progress (board, flags set) -> open boards, highlighted board (-1: none)
        { "fresh install", "", "0", 0 },
        { "spa done", "1:HairSalon", "01", 1 },
        { "food not yet reached", "4:HairSalon,MakeUp,DressUp", "0123", -1 },
        { "all done", "5:HairSalon,MakeUp,DressUp,food,photo", "012345", 5 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Boards_open_untint_and_highlight_from_the_stored_progress(string _, string stored, string open, int highlighted)
    {
        // Progress is written between two loads, so the boards checked below are built by the
        // second load from what was stored.
        Host.LoadFirstScene(SceneNames.Map);
        Store(stored);
        Host.LoadFirstScene(SceneNames.Map);
        Host.Step(3);

        for (var n = 0; n < 6; n++)
        {
            var board = Host.Find($"Board {n}");
            // Turns the number into its digit: with "01", board 1 is found and counts as open,
            // board 2 is not and must be locked.
            var isOpen = open.Contains((char)('0' + n));
            Assert.Equal(!isOpen, board.GetComponent<MapSelection>()!.isLock);
            Assert.Equal(isOpen, board.GetComponent<Image>()!.Color == Color.White);
            Assert.Equal(n == highlighted, board.GetComponent<TweenAnimation>()!.CurrentTween!.IsPlaying);
        }
    }

    /// <summary>
    /// The notice follows the progress, not the tapped board: with progress 2, a tap on board 5
    /// shows Locker 2. Exactly one of the six notices may be found.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    [InlineData(4, 4)]
    public void A_locked_board_shows_the_notice_of_the_stored_progress_over_a_dim(int progress, int tapped)
    {
        Host.LoadFirstScene(SceneNames.Map);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, progress);
        PastOverlay();

        Host.Tap($"Board {tapped}");
        Host.Advance(1.5f);

        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.True(Host.Find($"Locker {progress}").ActiveInHierarchy);
        Assert.True(Host.Find("Dim").ActiveInHierarchy);
        Assert.Single(Enumerable.Range(0, 6), n => GameObject.Find($"Locker {n}") is not null);
    }

    /// <summary>
    /// Out-of-range progress is held to 0 through 5 when the notice is chosen: -3 shows Locker 0,
    /// while 6 and the largest int show Locker 5.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(6, 5)]
    [InlineData(int.MaxValue, 5)]
    public void A_damaged_stored_progress_still_shows_a_notice_that_closes_and_the_map_answers_again(int stored, int shown)
    {
        Host.LoadFirstScene(SceneNames.Map);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, stored);
        PastOverlay();

        Host.Tap("Board 3");
        Host.Step();
        Assert.True(Host.Find($"Locker {shown}").ActiveInHierarchy);
        Host.Tap($"Locker {shown}/Close");
        Host.Step();

        Assert.Null(GameObject.Find("Dim"));
        // Board 0 leads off the map only if the closed notice no longer blocks taps.
        Host.Tap("Board 0");
        Host.Advance(1.5f);
        Assert.NotEqual(SceneNames.Map, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_locked_board_notice_says_its_line_and_points_at_the_board_to_play()
    {
        Host.LoadFirstScene(SceneNames.Map);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        PastOverlay();
        var commands = new List<AudioCommand>();
        // Empties the audio queue and drops what was in it, so the voice line found later must
        // have been started by the tap.
        Host.Runtime.Audio.DrainCommands(commands);
        commands.Clear();

        Host.Tap("Board 4");
        Host.Step();
        Host.Runtime.Audio.DrainCommands(commands);

        Assert.Contains(commands, c => c.Kind == AudioCommandKind.Start && c.Clip?.Name.Contains("play_this_one_first", StringComparison.Ordinal) == true);
        var hand = Host.Find("Locker 1/Pointing Hand");
        Assert.True(hand.ActiveInHierarchy);
        var start = hand.Transform.LocalPosition.X;
        Host.Advance(0.3f);
        Assert.NotEqual(start, hand.Transform.LocalPosition.X);

        // The board's picture closes the notice and lights that board for a moment.
        Host.Tap("Locker 1/Picture");
        Host.Step();
        Assert.Null(GameObject.Find("Locker 1"));
        Assert.Null(GameObject.Find("Dim"));
        var glow = Host.Find("Board Glow 1");
        Assert.Equal(Host.ScreenPointOf(Host.Find("Board 1")), Host.ScreenPointOf(glow));
        Assert.Null(GameObject.Find("Board Glow 4"));
        // A tenth of a second past the glow's own duration, by which time it must be gone.
        Host.Advance(ShortGlow.Seconds + 0.1f);
        Assert.Null(GameObject.Find("Board Glow 1"));
    }

    [Fact]
    public void An_open_board_resets_the_spa_counters_and_goes_in_a_second_later()
    {
        Host.LoadFirstScene(SceneNames.Map);
        // Non-zero values, so the zeros read right after the tap prove a reset and not merely an
        // untouched start.
        HairDryer.count = 3;
        BoundWithShower.ComplitionBar = 0.5f;
        FormAppear.totalTaskLoading = 0.1f;
        WetHair.count = 2;
        CombHair.ComplitionBar = 0.75f;
        PastOverlay();

        Host.Tap("Board 0");

        Assert.Equal(0, HairDryer.count);
        Assert.Equal(0f, BoundWithShower.ComplitionBar);
        Assert.Equal(0f, FormAppear.totalTaskLoading);
        Assert.Equal(0, WetHair.count);
        Assert.Equal(0f, CombHair.ComplitionBar);
        Assert.True(LoadingForEveryScene.showad);
        Assert.True(Host.Find("Sparkles").ActiveInHierarchy);
        // Brackets the delay: still on the map after 0.8 s, in the spa after 1.1 s.
        Host.Advance(0.8f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Host.Advance(0.3f);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Assert.Contains(SdkSimulation.Events.Calls("analyticsB", "designEvent"), e => (string?)e["eventId"] == "Selection_04Spa");
    }

    [Fact]
    public void A_tap_while_a_dialog_is_up_does_nothing()
    {
        Host.LoadFirstScene(SceneNames.Map);
        // The count must survive the taps. With no progress stored, board 0 is open and board 3
        // locked, so both reactions to a tap are shown to be held back.
        CombHair.count = 4;
        AppController.IsDialog = true;
        Host.Step();

        Host.Tap("Board 0");
        Host.Tap("Board 3");
        Host.Advance(1.5f);

        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.Equal(4, CombHair.count);
        Assert.False(LoadingForEveryScene.showad);
        Assert.Null(GameObject.Find("Dim"));
    }

    /// <summary>
    /// "1:HairSalon" stores board number 1 and sets the flag HairSalon to 1. An empty text writes
    /// nothing and leaves the settings as a fresh install has them.
    /// </summary>
    private static void Store(string stored)
    {
        if (stored.Length == 0)
        {
            return;
        }
        var parts = stored.Split(':');
        SettingsStore.SetInt(StoredKeys.MyBordNumber, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
        foreach (var key in parts[1].Split(','))
        {
            SettingsStore.SetInt(key, 1);
        }
    }
}
