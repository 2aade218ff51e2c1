using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Food;

/// <summary>A makeup brush: follows the finger through the shared drag and goes back to its cup when let go.</summary>
public class BrushDrag : Component
{
    private Vector3 home;

    protected override void Awake() => home = Transform.LocalPosition;

    protected override void OnEnable() => Transform.LocalPosition = home;

    protected override void Update()
    {
        AppController.dragStrat(GameObject);
        if (!AppController.detaced && Input.TouchCount == 0 && Transform.LocalPosition != home && !Tweens.IsTweening(Transform))
        {
            Transform.LocalMoveTo(home, 0.3f);
        }
    }
}
