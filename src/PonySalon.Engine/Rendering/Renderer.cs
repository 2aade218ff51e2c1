namespace PonySalon.Engine.Rendering;

/// <summary>A world-space drawable sorted by layer, then order, then creation.</summary>
public abstract class Renderer : Component
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Adds this frame's draw commands.</summary>
    internal abstract void Emit(DrawList list, in RenderView view);
}
