/*
 * Plays the spa scene in game time and checks when the hint hand gestures, which tool it points at
 * and how a tap on the wrong tool is answered. EnterSpa puts the tests at a common start, with the
 * opening gesture over. From there Until steps the host frame by frame to the next change of
 * Hint.Gesturing and returns the seconds that took, so timing is measured instead of assumed.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests.Spa;

/// <summary>The spa's hand shows the next tool's gesture, again when the child waits, and a tool tapped before its turn says "not yet".</summary>
public sealed class SpaHintTests : GameTest
{
    private GestureHint Hint => GameObject.FindObjectOfType<GestureHint>()!;

    private Vector2 HandAt => new(Hint.Transform.LocalPosition.X, Hint.Transform.LocalPosition.Y);

    private void EnterSpa()
    {
        Enter(SceneNames.Spa);
        // The first tool slid in from the side menu as the scene opened, and the hand showed it.
        Until(() => !Hint.Gesturing, GestureHint.GestureSeconds);
    }

    // Game seconds until the condition holds; fails past the limit.
    private float Until(Func<bool> condition, float limit)
    {
        // The condition is tested before the first step, so one that already holds returns 0.
        // Otherwise the result is a whole number of frames.
        var waited = 0f;
        while (!condition())
        {
            Assert.True(waited < limit, $"still waiting after {waited} s");
            Host.Step();
            waited += Host.FrameSeconds;
        }
        return waited;
    }

    [Fact]
    public void The_hand_goes_to_the_shower_and_draws_its_path_over_the_pony()
    {
        EnterSpa();
        Assert.Equal("Shower", Hint.Tool?.Name);
        Until(() => Hint.Gesturing, GestureHint.IdleSeconds + GestureHint.GestureSeconds);

        var seen = new List<Vector2>();
        for (var t = 0f; t < 2f; t += 0.25f)
        {
            seen.Add(HandAt);
            Host.Advance(0.25f);
        }
        // The farthest sample from the first is taken, not the last one, so a path that loops back
        // to its start still counts as movement.
        var spread = seen.Max(p => Vector2.Distance(p, seen[0]));
        Assert.True(spread > 150f, $"the hand moved at most {spread} px in 2 s");
    }

    [Fact]
    public void The_gesture_comes_again_after_five_seconds_without_a_finger_and_waits_while_one_is_down()
    {
        EnterSpa();
        Until(() => Hint.Gesturing, GestureHint.IdleSeconds + GestureHint.GestureSeconds);
        Until(() => !Hint.Gesturing, GestureHint.GestureSeconds);
        // Measured from the end of the previous gesture, because the line above stops in the frame
        // where it ended.
        var idle = Until(() => Hint.Gesturing, GestureHint.IdleSeconds + 1f);
        Assert.True(idle > GestureHint.IdleSeconds - 0.1f, $"shown again after {idle} s");

        Host.Input.QueuePointerDown(new Vector2(100f, 600f));
        // The press lands while a gesture is running. This span covers the rest of that gesture
        // and a full idle wait after it.
        Host.Advance(GestureHint.IdleSeconds + GestureHint.GestureSeconds + 1f);
        Assert.False(Hint.Gesturing);
        Host.Input.QueuePointerUp(new Vector2(100f, 600f));
        Host.Step();
    }

    [Fact]
    public void A_tool_tapped_before_its_turn_wiggles_with_a_soft_sound_and_the_hand_shows_the_right_one()
    {
        EnterSpa();
        // The hand must be at rest here, or the gesture seen after the tap would not prove that
        // the tap started it.
        Assert.False(Hint.Gesturing);
        var sponge = Host.Find("Spa Menu A/Spa Menu 2");
        var voices = Host.Runtime.Audio.VoiceCount;

        Host.Tap("Spa Menu A/Spa Menu 2");
        Host.Advance(0.1f);

        var outOfTurn = GameObject.FindObjectOfType<OutOfTurn>()!;
        Assert.Equal(1, outOfTurn.Answered);
        Assert.NotEqual(0f, sponge.Transform.LocalRotation);
        Assert.True(outOfTurn.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(Host.Runtime.Audio.VoiceCount > voices);
        Assert.True(Hint.Gesturing);
        Assert.Equal("Shower", Hint.Tool?.Name);
        // Comes on top of the 0.1 s above, so the wiggle's whole length has passed and the sponge
        // must be upright again.
        Host.Advance(OutOfTurn.WiggleSeconds);
        Assert.Equal(0f, sponge.Transform.LocalRotation, 2);
    }
}
