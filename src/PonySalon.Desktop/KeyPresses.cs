using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// The keys that went down since the last frame, from the window's queue of presses: a key pressed and
/// released between two frames leaves no trace in the key state, but it is in that queue.
/// </summary>
internal sealed class KeyPresses
{
    private readonly HashSet<KeyboardKey> pressed = [];

    /// <summary>Empties the window's queue; call once a frame, before asking.</summary>
    public void Drain()
    {
        pressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            pressed.Add(key);
        }
    }

    /// <summary>True when <paramref name="key"/> went down since the last frame, however briefly.</summary>
    public bool WentDown(KeyboardKey key) => pressed.Contains(key) || Raylib.IsKeyPressed(key);

    /// <summary>True when the queue has a press of <paramref name="key"/> (the state may not show it).</summary>
    public bool Queued(KeyboardKey key) => pressed.Contains(key);
}
