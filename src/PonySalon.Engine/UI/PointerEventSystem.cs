namespace PonySalon.Engine;

/// <summary>Routes the finger to UI handlers and collider mouse callbacks.</summary>
public sealed class PointerEventSystem
{
    public PointerEventSystem(InputState input) => Input = input;

    private InputState Input { get; }

    /// <summary>Step 3 of the frame.</summary>
    internal void Process()
    {
        _ = Input;
    }
}
