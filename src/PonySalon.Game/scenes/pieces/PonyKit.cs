using PonySalon.Game.Character;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>Brings a scene's pony to life: idle life, and a poke that answers with a giggle and hearts.</summary>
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
        rig.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var poke = rig.GameObject.AddComponent<PonyPoke>();
        poke.giggles = [.. Giggles.Select(n => Resources.Load<AudioClip>("sounds/voice/" + n)).OfType<AudioClip>()];
        var hearts = ParticleBuilder.Burst(rig.Transform, "Poke Hearts", "particles/heart", 2, every: 1.2f, size: 0.55f, speed: 1.4f);
        hearts.Looping = false;
        hearts.PlayOnAwake = false;
        hearts.EmissionRate = 0f;
        hearts.Bursts.Clear();
        hearts.Radius = 0.15f;
        hearts.GravityModifier = -0.12f;
        poke.hearts = hearts;
        return life;
    }
}
