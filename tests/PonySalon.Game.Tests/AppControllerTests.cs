/*
 * Tests the static helpers of AppController for click sounds, dragging and screen conversion.
 * Sound and drag tests build a small scene first, then call the helper and look at the audio
 * source, the audio commands or the object's position. For dragging, BuildDraggable makes a piece
 * whose Dragger calls dragStrat once per frame while DragWhileCalling moves the finger. The
 * helpers keep static state such as isSound and detaced, so a test sets or checks it after
 * building.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

public sealed class AppControllerTests : GameTest
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void soundCheck_plays_only_an_own_source_with_sound_on(bool hasSource, bool soundOn, bool plays)
    {
        AudioSource? source = null;
        GameObject? speaker = null;
        Build(() =>
        {
            speaker = new GameObject("Speaker");
            // The speaker exists in all cases and only its source is optional. PlayOnAwake is off,
            // so a playing source can only have been started by soundCheck.
            if (hasSource)
            {
                source = speaker.AddComponent<AudioSource>();
                source.PlayOnAwake = false;
                source.Clip = AudioClip.Silent("click", 1f);
            }
        });
        AppController.isSound = soundOn;

        AppController.soundCheck(speaker);

        Assert.Equal(plays, source?.IsPlaying ?? false);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void soundCheck_of_nothing_does_nothing()
    {
        Build(() => { });
        var commands = new List<AudioCommand>();
        // Takes out whatever building the scene queued and drops it, so a command found later must
        // come from the call with null.
        Host.Runtime.Audio.DrainCommands(commands);
        commands.Clear();

        AppController.soundCheck(null);
        Host.Step();

        Host.Runtime.Audio.DrainCommands(commands);
        Assert.Empty(commands);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void dragStrat_follows_the_finger_from_where_it_took_the_object()
    {
        var piece = BuildDraggable(covered: false);

        DragWhileCalling(piece, from: ScreenOf(new Vector2(1f, 1f)), to: ScreenOf(new Vector2(3f, 2f)));

        // Taken 1 unit left of and below its centre, it stays 1 unit right of and above the finger.
        Assert.Equal(new Vector3(4f, 3f, 0f), piece.Transform.Position, new Vector3Comparer());
        Assert.False(AppController.detaced);
        Assert.Equal("Piece", AppController.myDragerName);
    }

    [Fact]
    public void dragStrat_does_not_take_an_object_covered_by_another_collider()
    {
        var piece = BuildDraggable(covered: true);

        // Pressed at the centre that piece and lid share, so both colliders are under the finger
        // and only their depth decides.
        DragWhileCalling(piece, from: ScreenOf(new Vector2(2f, 2f)), to: ScreenOf(new Vector2(0f, 0f)));

        // Compared exactly, since a piece that was never taken has not been moved at all.
        Assert.Equal(new Vector3(2f, 2f, 0f), piece.Transform.Position);
        Assert.False(AppController.detaced);
    }

    /// <summary>
    /// The reference layout is 1280 by 720, so 640 is half its width and 180 a quarter of its
    /// height. On 800 by 1280 they become 400 and 320: width scales by 0.625 and height by about
    /// 1.78, each axis on its own.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1280)]
    public void Reference_layout_conversions_scale_each_axis_to_the_screen_and_back(int width, int height)
    {
        Build(() => { });
        Host.Runtime.ScreenSize = (width, height);

        Assert.Equal(width / 2f, AppController.getMWidth(640f), 3);
        Assert.Equal(height / 4f, AppController.getMHeight(180f), 3);
        Assert.Equal(320f, AppController.getRWidth(width / 4f), 3);
        Assert.Equal(540f, AppController.getRHeight(height * 0.75f), 3);
        Assert.Equal(100f, AppController.getRWidth(AppController.getMWidth(100f)), 3);
    }

    private GameObject BuildDraggable(bool covered)
    {
        GameObject? piece = null;
        Build(() =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            piece = new GameObject("Piece");
            piece.Transform.Position = new Vector3(2f, 2f, 0f);
            // Three units wide around (2, 2), the collider reaches from 0.5 to 3.5 on both axes,
            // so a press at (1, 1) hits it off centre.
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
            piece.AddComponent<Dragger>();
            if (covered)
            {
                // The same size and place as the piece but at z -1, in front of it, so no part of
                // the piece is left open to a press.
                var lid = new GameObject("Lid");
                lid.Transform.Position = new Vector3(2f, 2f, -1f);
                lid.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
            }
        });
        Host.Step();
        return piece!;
    }

    private static Vector2 ScreenOf(Vector2 world) => Camera.MainView.WorldToScreen(world);

    private void DragWhileCalling(GameObject piece, Vector2 from, Vector2 to) =>
        Host.DragScreen([from, Vector2.Lerp(from, to, 0.5f), to]);

    /// <summary>A dragging component as the game's tools are: one dragStrat call per frame.</summary>
    private sealed class Dragger : Component
    {
        protected override void Update() => AppController.dragStrat(GameObject);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal may differ slightly, so a hash of their values could break
        /// the rule that equal items share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
