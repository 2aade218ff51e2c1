using PonySalon.Engine;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>Particle effects of the scenes, drawn over the UI on the "Effects" layer.</summary>
public static class ParticleBuilder
{
    public const string EffectsLayer = "Effects";

    /// <summary>
    /// A looping burst of <paramref name="count"/> sprites flying out of a small circle at the
    /// parent's centre every <paramref name="every"/> seconds, with a trickle in between so it never
    /// runs dry, drifting up as they go. Positions,
    /// sizes and speeds are world units (72 reference pixels each with the default camera).
    /// </summary>
    public static ParticleSystem Burst(Transform parent, string name, string spritePath, int count,
        float every = 1.2f, float size = 0.42f, float speed = 1f, int sortingOrder = 0)
    {
        var particles = GameObject.CreateUI(name, parent).AddComponent<ParticleSystem>();
        particles.Sprite = Resources.Load<Sprite>(spritePath);
        if (particles.Sprite is null)
        {
            Debug.LogError($"Particles: no sprite at '{spritePath}' for {name}.");
        }
        particles.Shape = ParticleShape.Circle;
        particles.Radius = 0.25f;
        particles.Duration = every;
        particles.Looping = true;
        particles.EmissionRate = count / every * 0.5f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.StartLifetime = every * 0.85f;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.GravityModifier = -0.04f;
        particles.MaxParticles = count * 3;
        particles.SortingLayerName = EffectsLayer;
        particles.SortingOrder = sortingOrder;
        return particles;
    }
}
