/*
 * Builds the grand finish as a hidden tree on its own overlay canvas and hands back the
 * GrandFinish component that holds every piece of it. The component and its audio source sit on
 * the canvas root, which stays active, while everything visible hangs under one child that is
 * switched off at the end. Child order is drawing order here: bursts first, then the pony, then
 * the frame over both.
 */
using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The grand finish over the map: a veil that keeps taps off, fireworks, the pony flying across and the photo frame.</summary>
internal static class GrandFinishKit
{
    private static readonly Vector2[] Bursts = [new(-380f, 150f), new(320f, 190f), new(-60f, 230f), new(430f, 60f), new(-470f, 20f), new(130f, 120f)];

    public static GrandFinish Build()
    {
        var layer = UiBuilder.Canvas("Grand Finish", CanvasRenderMode.Overlay, "UI", order: 20).Transform;
        var finish = layer.GameObject.AddComponent<GrandFinish>();
        layer.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        finish.tune = Resources.Load<AudioClip>("sounds/grand_finish");
        finish.bang = Resources.Load<AudioClip>("sounds/firework");
        finish.whoosh = Resources.Load<AudioClip>("sounds/whoosh");

        var show = UiBuilder.Image(layer, "Grand Finish Show", null, Vector2.Zero, SceneKit.FullScreen);
        show.Color = new Color(0.25f, 0.1f, 0.35f, 0.35f);
        show.GameObject.AddComponent<ModalPanel>();
        for (var i = 0; i < Bursts.Length; i++)
        {
            var spot = UiBuilder.Group(show.Transform, $"Firework {i}", Bursts[i], new Vector2(10f, 10f));
            // Sprites alternate by index: 0, 2 and 4 get stars, 1, 3 and 5 sparkles. With looping,
            // play-on-awake and the emission rate all turned off below, activating the show does
            // not set the bursts off.
            var burst = ParticleBuilder.Burst(spot, "Sparks", i % 2 == 0 ? "particles/star" : "particles/sparkle", 40, every: 1.4f, size: 0.5f, speed: 3.2f);
            burst.Looping = false;
            burst.PlayOnAwake = false;
            burst.EmissionRate = 0f;
            burst.GravityModifier = 0.25f;
            finish.fireworks.Add(burst);
        }
        var pony = CharacterRig.Build(show.Transform, new Vector2(-900f, 60f), 0.55f, name: "Flying Pony");
        // She faces left as drawn; across the sky she flies to the right.
        pony.Transform.LocalScale = new Vector3(-0.55f, 0.55f, 1f);
        WardrobeKit.Look(show.Transform, pony);
        finish.pony = pony.Transform;
        var trail = ParticleBuilder.Burst(pony.Transform, "Trail", "particles/heart", 6, every: 0.5f, size: 0.45f, speed: 0.4f);
        // The trail inherits the pony's mirrored scale, so local x 260 lands at 260 * -0.55 =
        // -143, to her left and so behind her as she flies right.
        trail.Transform.LocalPosition = new Vector3(260f, -60f, 0f);

        var frame = UiBuilder.Image(show.Transform, "Photo Frame", "ui/photo/frame", Vector2.Zero, SceneKit.FullScreen);
        frame.PreserveAspect = false;
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        finish.frame = frame.GameObject;
        finish.show = show.GameObject;
        show.GameObject.SetActive(false);
        return finish;
    }
}
