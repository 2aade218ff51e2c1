using PonySalon.Game.Character;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>Brings a scene's pony to life: idle life, a poke that answers with a giggle and hearts, sparkles when dressed.</summary>
internal static class PonyKit
{
    private static readonly string[] Giggles = ["giggle_hee", "giggle_hihi", "giggle_tehe"];

    /// <param name="blinks">False where the scene animates her eyes itself.</param>
    /// <param name="followers">What lies on her and must breathe with her.</param>
    public static PonyLife Alive(CharacterRig rig, bool blinks = true, params Transform[] followers)
    {
        var life = rig.GameObject.AddComponent<PonyLife>();
        life.blinks = blinks;
        life.followers = [.. followers];
        life.sparkles = OnDemand(rig, "Delight Sparkles", "particles/sparkle", size: 0.4f, speed: 2f, radius: 1.4f, lift: 0f);
        rig.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var poke = rig.GameObject.AddComponent<PonyPoke>();
        poke.giggles = [.. Giggles.Select(n => Resources.Load<AudioClip>("sounds/voice/" + n)).OfType<AudioClip>()];
        poke.hearts = OnDemand(rig, "Poke Hearts", "particles/heart", size: 0.55f, speed: 1.4f, radius: 0.15f, lift: 0.12f);
        return life;
    }

    // Particles that come only when emitted, from a circle on her.
    private static ParticleSystem OnDemand(CharacterRig rig, string name, string sprite, float size, float speed, float radius, float lift)
    {
        var particles = ParticleBuilder.Burst(rig.Transform, name, sprite, 10, every: 1.1f, size: size, speed: speed);
        particles.Looping = false;
        particles.PlayOnAwake = false;
        particles.EmissionRate = 0f;
        particles.Bursts.Clear();
        particles.Radius = radius;
        particles.GravityModifier = -lift;
        return particles;
    }
}
