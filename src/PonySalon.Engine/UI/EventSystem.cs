using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Game-facing view of the running engine's pointer event system.</summary>
public static class EventSystem
{
    /// <summary>The last pressed selectable object (a button), or null.</summary>
    public static GameObject? CurrentSelectedGameObject => EngineRuntime.Current.Pointer.CurrentSelected;

    public static void SetSelectedGameObject(GameObject? selected) => EngineRuntime.Current.Pointer.CurrentSelected = selected;

    /// <summary>Whether the finger is over, or pressed on, a UI graphic that catches it.</summary>
    public static bool IsPointerOverGameObject() => EngineRuntime.Current.Pointer.IsPointerOverUI;

    /// <summary>The topmost UI object that catches the pointer at a screen point (bottom-left origin), or null.</summary>
    public static GameObject? RaycastUI(System.Numerics.Vector2 screen) => EngineRuntime.Current.Pointer.RaycastUI(screen);
}
