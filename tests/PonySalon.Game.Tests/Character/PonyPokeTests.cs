/*
 * Taps, drags and holds on the pony in the hair salon, then reads PonyPoke's count of answers and
 * the number of one-shot voices playing. Points are given in her own frame and turned into screen
 * positions by OnHer, so they follow her wherever the scene places her. The scene must be entered
 * before any point is computed, because the rig is looked up afresh on each use.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Character;

/// <summary>A tap on the pony in the real salon: she answers once per tap, with one voice at a time, and only to taps.</summary>
public sealed class PonyPokeTests : GameTest
{
    private CharacterRig Pony => GameObject.FindObjectOfType<CharacterRig>()!;

    private PonyPoke Poke => Pony.GetComponent<PonyPoke>()!;

    // A point of her drawn frame (y down, from the frame's centre) on the screen.
    private Vector2 OnHer(float x, float y) => Camera.MainView.WorldToScreen(Pony.Transform.TransformPoint(new Vector2(x, -y)));

    /// <summary>
    /// Looping voices are subtracted so that background loops do not count as an answer.
    /// </summary>
    private int OneShotVoices => Host.Runtime.Audio.VoiceCount - Host.Runtime.Audio.LoopingVoiceCount;

    /// <summary>
    /// Offsets run from the frame's centre with y down: (-70, -95) is left of and above it, and
    /// OnHer flips it to (-70, 95) for the y-up transform. The None rows are points where she is
    /// not hit.
    /// </summary>
    public static TheoryData<float, float, PokeSpot> Spots => new()
    {
        { -70f, -95f, PokeSpot.Head },
        { -150f, -200f, PokeSpot.Head },
        { 60f, 130f, PokeSpot.Body },
        { 120f, 240f, PokeSpot.Body },
        { 235f, 170f, PokeSpot.Tail },
        { -280f, 260f, PokeSpot.None },
        { 280f, -250f, PokeSpot.None },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_tap_answers_where_she_is_and_nowhere_else(float x, float y, PokeSpot spot)
    {
        Enter(SceneNames.Hair);
        var at = OnHer(x, y);
        Assert.Equal(spot, Poke.SpotAt(at));

        Host.TapScreen(at);

        Assert.Equal(spot == PokeSpot.None ? 0 : 1, Poke.Answered);
        Assert.Equal(spot == PokeSpot.None ? 0 : 1, OneShotVoices);
    }

    [Fact]
    public void Taps_in_a_row_play_one_giggle_and_her_cheer_waits_for_it()
    {
        Enter(SceneNames.Hair);
        for (var i = 0; i < 4; i++)
        {
            Host.TapScreen(OnHer(60f, 130f));
            // A chance of 1 takes luck out of the cheer, so a single voice means that it held back
            // for the giggle.
            WardrobeVoice.voiceOver!.chance = 1f;
            WardrobeVoice.RandomCall();
            Host.Step();
            Assert.Equal(1, OneShotVoices);
        }
        // Each of the four taps is counted as answered even though the giggles do not pile up.
        Assert.Equal(4, Poke.Answered);
        Assert.True(Poke.Giggling);
    }

    public static TheoryData<string> NotTaps => new() { "drag", "hold", "dialog" };

    [Theory]
    [MemberData(nameof(NotTaps))]
    public void What_is_not_a_tap_on_her_gets_no_answer(string gesture)
    {
        Enter(SceneNames.Hair);
        var body = OnHer(60f, 130f);
        switch (gesture)
        {
            case "drag":
                Host.DragScreen([body, body + new Vector2(30f, 0f), body + new Vector2(80f, 10f)]);
                break;
            case "hold":
                Host.Input.QueuePointerDown(body);
                // Holding 0.2 seconds past the limit puts the release clearly outside a tap.
                Host.Advance(PonyPoke.MaxTapSeconds + 0.2f);
                Host.Input.QueuePointerUp(body);
                Host.Step();
                break;
            default:
                // The finger does tap her here; the open-dialog flag alone must silence her.
                AppController.IsDialog = true;
                Host.TapScreen(body);
                break;
        }
        Assert.Equal(0, Poke.Answered);
        Assert.Equal(0, OneShotVoices);
    }
}
