namespace PonySalon.Game.Wardrobe;

/// <summary>Hides a one-shot effect once its particles are gone, so showing it again plays it again.</summary>
public class HideWhenSpent : Component
{
    private ParticleSystem? particles;
    private bool started;

    protected override void Awake() => particles = GetComponent<ParticleSystem>();

    protected override void OnEnable() => started = false;

    protected override void Update()
    {
        if (particles is null)
        {
            return;
        }
        if (particles.IsPlaying)
        {
            started = true;
        }
        else if (started)
        {
            GameObject.SetActive(false);
        }
    }
}
