using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

/// <summary>A board opened since the map was last seen glows, chimes and is pointed at, once; the first visit of a launch shows the map as it is.</summary>
public sealed class NewBoardCueTests : GameTest
{
    private NewBoardCue Cue => GameObject.FindObjectOfType<NewBoardCue>()!;

    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void The_board_the_spa_opened_glows_and_is_pointed_at_when_the_child_comes_back()
    {
        Enter(SceneNames.Map);
        Assert.Equal(-1, Cue.Opened);
        Assert.False(Shown("New Board Glow"));

        // The spa is done: the salon's board opens.
        SettingsStore.SetInt(StoredKeys.HairSalon, 1);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        SceneManager.LoadScene(SceneNames.Map);
        Host.Step(2);
        Assert.Equal(1, Cue.Opened);
        Assert.False(Shown("New Board Glow"));
        PastOverlay();

        var board = Host.Find("Board 1");
        Assert.True(Shown("New Board Glow"));
        Assert.Equal(Host.ScreenPointOf(board), Host.ScreenPointOf(Host.Find("New Board Glow")));
        var hand = Host.ScreenPointOf(Host.Find("New Board Hand"));
        Assert.True(Vector2.Distance(hand, Host.ScreenPointOf(board)) < 260f, $"the hand at {hand} is far from the board");
        Assert.True(Cue.GetComponent<AudioSource>()!.IsPlaying);
        // The glow lies behind the board, so the board still takes the tap.
        Assert.True(Host.Find("New Board Glow").Transform.GetSiblingIndex() < board.Transform.GetSiblingIndex());

        SceneManager.LoadScene(SceneNames.Map);
        Host.Step(2);
        PastOverlay();
        Assert.Equal(-1, Cue.Opened);
        Assert.False(Shown("New Board Glow"));
    }
}
