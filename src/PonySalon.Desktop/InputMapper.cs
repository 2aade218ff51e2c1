using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>The left mouse button is the finger; keys map onto the engine's key codes.</summary>
internal static class InputMapper
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.F1, KeyCode.F1),
        (KeyboardKey.F2, KeyCode.F2),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.F4, KeyCode.F4),
        (KeyboardKey.F5, KeyCode.F5),
        (KeyboardKey.F6, KeyCode.F6),
        (KeyboardKey.F7, KeyCode.F7),
        (KeyboardKey.F8, KeyCode.F8),
        (KeyboardKey.F9, KeyCode.F9),
        (KeyboardKey.F10, KeyCode.F10),
        (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.F12, KeyCode.F12),
    ];

    /// <param name="raw">The X server's own count of presses and releases, when there is one.</param>
    /// <param name="presses">This frame's key presses, drained.</param>
    /// <param name="pointer">False while an input script drives the pointer: the real one would pull its taps off their targets.</param>
    public static void Poll(InputState input, Letterbox box, X11.RawButtonEvents? raw, MissedClicks missed, KeyPresses presses, bool pointer = true)
    {
        var counted = raw?.Drain() ?? (0, 0);
        if (counted.Presses > 0 && !PointerOverWindow(raw!))
        {
            counted = (0, 0);
        }
        if (pointer)
        {
            PollPointer(input, box, missed.Take(counted, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left)));
        }
        PollKeys(input, presses);
    }

    /// <summary>
    /// Presses come from the window's queue, so a key pressed and released between two frames still
    /// counts (the engine spreads the two over two frames); releases come from the key state.
    /// </summary>
    private static void PollKeys(InputState input, KeyPresses presses)
    {
        foreach (var (raylibKey, key) in Keys)
        {
            var queued = presses.Queued(raylibKey);
            var down = Raylib.IsKeyDown(raylibKey);
            if (queued && down && !Raylib.IsKeyPressed(raylibKey))
            {
                // Held before and after: what came between was a release and a press again.
                input.QueueKeyUp(key);
            }
            if (presses.WentDown(raylibKey))
            {
                input.QueueKeyDown(key);
            }
            if (Raylib.IsKeyReleased(raylibKey) || (queued && !down))
            {
                input.QueueKeyUp(key);
            }
        }
    }

    private static void PollPointer(InputState input, Letterbox box, int lost)
    {
        var position = box.WindowToScreen(Raylib.GetMousePosition());
        input.QueuePointerMove(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerUp(position);
        }
        // Made-up clicks go after a release the window saw and before a press it saw; with the button
        // held throughout, what was missed is a release and a press again (a double click).
        var heldThroughout = Raylib.IsMouseButtonDown(MouseButton.Left) && !Raylib.IsMouseButtonPressed(MouseButton.Left);
        for (var i = 0; i < lost; i++)
        {
            // The engine spreads each press and release over two frames, so the game sees a tap.
            if (heldThroughout)
            {
                input.QueuePointerUp(position);
                input.QueuePointerDown(position);
            }
            else
            {
                input.QueuePointerDown(position);
                input.QueuePointerUp(position);
            }
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointerDown(position);
        }
    }

    private static bool PointerOverWindow(X11.RawButtonEvents raw)
    {
        var at = Raylib.GetWindowPosition();
        return raw.PointerInside((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
