/*
 * Forwards each input query to the InputState of the engine that is current at the moment of the
 * call, keeping no state of its own. Without a running engine, that lookup throws. Pressed and
 * released flags are renewed when the frame loop begins input, so they hold for one frame.
 */
using System.Numerics;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Game-facing input: the mouse is the one finger, Escape is the back key.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static int TouchCount => State.TouchCount;

    /// <summary>The finger; only index 0 exists.</summary>
    public static Touch GetTouch(int index) =>
        index == 0 && State.TouchCount > 0 ? State.Touch0 : throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds.");

    public static Vector3 MousePosition => new(State.PointerPosition, 0f);
    /// <summary>
    /// Only button 0 maps to the finger; other buttons give false before the engine is even looked
    /// up.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleasedThisFrame;
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }
}
