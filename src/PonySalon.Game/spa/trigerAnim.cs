using System.Numerics;

namespace PonySalon.Game.Spa;

/// <summary>A scene helper that starts its animator's "start" trigger and hides itself as the scene opens.</summary>
public class trigerAnim : Component
{
    public List<Vector3> position = [];

    private List<Vector3> stored = [];

    protected override void Start()
    {
        stored = [.. position];
        GetComponent<Animator>()?.SetTrigger("start");
        GameObject.SetActive(false);
    }
}
