using System.Numerics;

namespace PonySalon.Game.Core;

/// <summary>The one finger as the shared drag sees it: present, its phase, where it is in the world.</summary>
internal static class TouchInput
{
    public static bool IsTouched => Input.TouchCount > 0;

    public static TouchPhase Phase => Input.GetTouch(0).Phase;

    public static Vector2 WorldPosition
    {
        get
        {
            var screen = Input.GetTouch(0).Position;
            return Camera.MainView.ScreenToWorld(screen);
        }
    }
}
