namespace PonySalon.Game.Spa;

/// <summary>
/// Puts a particle system on a sorting layer and order, and keeps switching its material (a tint
/// here) at random. <see cref="parentParticles"/> and <see cref="subParticles"/> are the same.
/// </summary>
public abstract class ParticleMaterials : Component
{
    public string sortingLayerName = "Effects";
    public int sortOrder;
    public Color[] fleeks = [];
    public float changeTiming = 1f;

    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is { } particles)
        {
            particles.SortingLayerName = sortingLayerName;
            particles.SortingOrder = sortOrder;
        }
        ChnageMaterial();
        InvokeRepeating(nameof(ChnageMaterial), changeTiming, changeTiming);
    }

    public void ChnageMaterial()
    {
        if (fleeks.Length > 0 && GetComponent<ParticleSystem>() is { } particles)
        {
            particles.MaterialTint = fleeks[Engine.Random.Range(0, fleeks.Length)];
        }
    }
}

public class parentParticles : ParticleMaterials;

public class subParticles : ParticleMaterials;
