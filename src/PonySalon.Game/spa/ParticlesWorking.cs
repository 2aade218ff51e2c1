using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>An effect that plays its sound when shown and goes away a few seconds later.</summary>
public class ParticlesWorking : Component
{
    public int RestartTime = 3;
    public bool isDistroy;

    protected override void OnEnable()
    {
        if (AppController.isSound)
        {
            SpaTool.PlayIfQuiet(GetComponent<AudioSource>());
        }
        Invoke(isDistroy ? nameof(Distroy) : nameof(stop), RestartTime);
    }

    public void stop() => GameObject.SetActive(false);

    public void Distroy() => Destroy(GameObject);
}
