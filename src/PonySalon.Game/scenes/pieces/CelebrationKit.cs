using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The moment at an activity's end before its coin panel: confetti over the whole screen, a pop and a cheer.</summary>
internal static class CelebrationKit
{
    public static Celebration Add(Transform layer, GameObject backdrop, GameObject dialog)
    {
        var go = GameObject.CreateUI("Celebration", layer);
        var moment = go.AddComponent<Celebration>();
        moment.dialog = dialog;
        moment.backdrop = backdrop;
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        moment.pop = Resources.Load<AudioClip>("sounds/confetti");
        moment.cheer = Resources.Load<AudioClip>("sounds/voice/yay");

        // Confetti falls from a line along the top of the screen, drifting as it goes.
        var top = UiBuilder.Group(go.Transform, "Confetti Line", new Vector2(0f, 390f), new Vector2(10f, 10f));
        var confetti = ParticleBuilder.Burst(top, "Confetti", "particles/confetti", 90, every: Celebration.CelebrateSeconds + 0.6f, size: 0.75f, speed: 0.8f);
        confetti.Looping = false;
        confetti.PlayOnAwake = false;
        confetti.EmissionRate = 0f;
        confetti.Radius = 8.5f;
        confetti.GravityModifier = 0.18f;
        confetti.StartLifetime = Celebration.CelebrateSeconds + 0.8f;
        moment.confetti = confetti;
        return moment;
    }
}
