namespace PonySalon.Engine.Rendering;

/// <summary>Builds the frame's draw list from the scene.</summary>
public sealed class FrameRenderer
{
    public FrameRenderer(ObjectRegistry objects) => Objects = objects;

    private ObjectRegistry Objects { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>Step 9 of the frame.</summary>
    internal DrawList Build()
    {
        _ = Objects;
        DrawList.Clear();
        return DrawList;
    }
}
