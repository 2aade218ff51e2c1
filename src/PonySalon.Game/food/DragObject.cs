using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Food;

/// <summary>A food that follows the finger that picked it up and goes back to its plate when let go.</summary>
public class DragObject : Component
{
    private Vector3 iniPos;
    private bool held;

    protected override void Awake() => iniPos = Transform.Position;

    protected override void Update()
    {
        if (!TouchInput.IsTouched)
        {
            return;
        }
        var finger = TouchInput.WorldPosition;
        switch (TouchInput.Phase)
        {
            case TouchPhase.Began:
                // Only the food under the finger is picked up, not every food of the table.
                held = Physics2D.OverlapPoint(finger) == GetComponent<Collider2D>();
                Follow(finger);
                break;
            case TouchPhase.Moved:
                Follow(finger);
                break;
            case TouchPhase.Ended:
                if (held)
                {
                    Transform.Position = iniPos;
                }
                held = false;
                break;
        }
    }

    protected override void OnMouseDrag()
    {
        if (held)
        {
            var point = TouchInput.WorldPosition;
            Transform.Position = new Vector3(point.X, point.Y, 0f);
        }
    }

    private void Follow(Vector2 finger)
    {
        if (!held)
        {
            return;
        }
        AppController.myDragerName = Name;
        Transform.Position = new Vector3(finger.X, finger.Y, 0f);
    }
}
