using System.Numerics;

namespace PonySalon.Game.Wardrobe;

/// <summary>A bar's entry: each time it shows, its contents (the first child, hidden as it left) come back and it slides in from the right edge to where the scene placed it.</summary>
public class BarEntrance : Component
{
    public float fromOffset = 420f;
    public float seconds = 0.35f;

    private Vector3 home;

    protected override void Awake() => home = Transform.LocalPosition;

    protected override void OnEnable()
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(true);
        }
        Tweens.Kill(Transform);
        Transform.LocalPosition = home + new Vector3(fromOffset, 0f, 0f);
        Transform.LocalMoveXTo(home.X, seconds).SetEase(Ease.OutBack);
    }
}
