using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// The pointer as the single finger, and keys. Hosts queue raw events at any time; step 1 of each
/// frame takes them in. A press and its release never land in the same frame, so every phase
/// (Began ... Ended) is seen for at least one frame. A press never crosses a scene load: the new
/// scene sees only presses that begin after it has loaded (see <see cref="BeginScene"/>).
/// </summary>
public sealed class InputState
{
    private readonly Queue<RawEvent> events = new();
    private readonly HashSet<KeyCode> keysDown = [];
    private readonly HashSet<KeyCode> keysPressedThisFrame = [];
    private readonly HashSet<KeyCode> keysReleasedThisFrame = [];
    private readonly HashSet<KeyCode> keyTransitions = [];
    private Vector2 rawPosition;
    private bool pointerHeld;
    // The finger went down before the current scene loaded: its release is swallowed.
    private bool pressFromEarlierScene;
    private Vector2 previousPosition;

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pointerHeld;
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool MultiTouchEnabled { get; set; }

    /// <summary>1 while the finger is down and on the frame it lifts, else 0.</summary>
    public int TouchCount => pointerHeld || PointerReleasedThisFrame ? 1 : 0;

    public Touch Touch0 { get; private set; }

    // ---- Fed by hosts ----

    public void QueuePointerMove(Vector2 screenPosition) => events.Enqueue(new RawEvent(RawKind.Move, screenPosition, KeyCode.None));
    public void QueuePointerDown(Vector2 screenPosition) => events.Enqueue(new RawEvent(RawKind.Down, screenPosition, KeyCode.None));
    public void QueuePointerUp(Vector2 screenPosition) => events.Enqueue(new RawEvent(RawKind.Up, screenPosition, KeyCode.None));
    public void QueueKeyDown(KeyCode key) => events.Enqueue(new RawEvent(RawKind.KeyDown, default, key));
    public void QueueKeyUp(KeyCode key) => events.Enqueue(new RawEvent(RawKind.KeyUp, default, key));

    /// <summary>Presses and releases a key so the game sees one press this frame.</summary>
    public void QueueKeyPress(KeyCode key)
    {
        QueueKeyDown(key);
        QueueKeyUp(key);
    }

    // ---- Game-facing queries ----

    public bool GetKey(KeyCode key) => keysDown.Contains(key) || keysPressedThisFrame.Contains(key);
    public bool GetKeyDown(KeyCode key) => keysPressedThisFrame.Contains(key);
    public bool GetKeyUp(KeyCode key) => keysReleasedThisFrame.Contains(key);

    /// <summary>
    /// A scene has loaded. Presses still queued were made before it: they are dropped (their releases
    /// then match nothing). A finger that is down lifts quietly for the game and its release is
    /// swallowed, so nothing of it reaches the new scene.
    /// </summary>
    internal void BeginScene()
    {
        if (events.Count > 0)
        {
            var kept = events.Where(e => e.Kind != RawKind.Down).ToArray();
            events.Clear();
            foreach (var e in kept)
            {
                events.Enqueue(e);
            }
        }
        if (pointerHeld)
        {
            pointerHeld = false;
            pressFromEarlierScene = true;
        }
    }

    /// <summary>Step 1 of the frame.</summary>
    internal void BeginFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        keysPressedThisFrame.Clear();
        keysReleasedThisFrame.Clear();
        previousPosition = PointerPosition;
        var pointerTransition = false;
        keyTransitions.Clear();
        while (events.TryPeek(out var e))
        {
            if (e.Kind is RawKind.Down or RawKind.Up)
            {
                if (pointerTransition)
                {
                    break; // the next press or release belongs to the next frame
                }
                pointerTransition = ApplyPointer(e);
            }
            else if (e.Kind == RawKind.Move)
            {
                rawPosition = e.Position;
            }
            else
            {
                if (keyTransitions.Contains(e.Key))
                {
                    break;
                }
                keyTransitions.Add(e.Key);
                ApplyKey(e);
            }
            events.Dequeue();
        }
        PointerPosition = rawPosition;
        PointerDelta = PointerPosition - previousPosition;
        Touch0 = new Touch(0, PointerPosition, PointerDelta, CurrentPhase());
    }

    private bool ApplyPointer(RawEvent e)
    {
        rawPosition = e.Position;
        if (e.Kind == RawKind.Up && pressFromEarlierScene)
        {
            pressFromEarlierScene = false;
            return true;
        }
        if (e.Kind == RawKind.Down && !pointerHeld)
        {
            pressFromEarlierScene = false;
            pointerHeld = true;
            PointerPressedThisFrame = true;
            // A press starts a fresh finger: no delta from wherever the pointer was.
            previousPosition = e.Position;
            return true;
        }
        if (e.Kind == RawKind.Up && pointerHeld)
        {
            pointerHeld = false;
            PointerReleasedThisFrame = true;
            return true;
        }
        return false;
    }

    private void ApplyKey(RawEvent e)
    {
        if (e.Kind == RawKind.KeyDown && keysDown.Add(e.Key))
        {
            keysPressedThisFrame.Add(e.Key);
        }
        else if (e.Kind == RawKind.KeyUp && keysDown.Remove(e.Key))
        {
            keysReleasedThisFrame.Add(e.Key);
        }
    }

    private TouchPhase CurrentPhase()
    {
        if (PointerPressedThisFrame)
        {
            return TouchPhase.Began;
        }
        if (PointerReleasedThisFrame)
        {
            return TouchPhase.Ended;
        }
        return PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    internal void Reset()
    {
        events.Clear();
        keysDown.Clear();
        keysPressedThisFrame.Clear();
        keysReleasedThisFrame.Clear();
        pointerHeld = false;
        pressFromEarlierScene = false;
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
    }

    private enum RawKind
    {
        Move,
        Down,
        Up,
        KeyDown,
        KeyUp,
    }

    private readonly record struct RawEvent(RawKind Kind, Vector2 Position, KeyCode Key);
}
