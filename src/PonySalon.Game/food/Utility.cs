using System.Numerics;

namespace PonySalon.Game.Food;

/// <summary>Touch helpers for one-finger play: is a finger down, its phase, where it is in the world, a tap on a collider.</summary>
public static class Utility
{
    public static bool status;
    public static TouchPhase touchPhase;
    public static Vector2 vector2D_getPositonVector2;

    public static bool isTouched() => Input.TouchCount == 1;

    /// <summary>The finger must exist: asking with no finger down throws, as the engine rejects the index.</summary>
    public static TouchPhase getTouched_Phase2D(int touchedIndex)
    {
        touchPhase = Input.GetTouch(touchedIndex).Phase;
        return touchPhase;
    }

    public static Vector2 getPositionVector2()
    {
        if (Input.TouchCount == 1)
        {
            vector2D_getPositonVector2 = Camera.MainView.ScreenToWorld(Input.GetTouch(0).Position);
        }
        return vector2D_getPositonVector2;
    }

    public static bool isClicked_2D(Collider2D collider2D)
    {
        status = Input.TouchCount == 1
            && Input.GetTouch(0).Phase == TouchPhase.Began
            && Physics2D.OverlapPoint(Camera.MainView.ScreenToWorld(Input.GetTouch(0).Position)) == collider2D;
        return status;
    }
}
