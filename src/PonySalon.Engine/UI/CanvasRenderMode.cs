namespace PonySalon.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn after every world renderer, overlay canvases ordered by sorting order.</summary>
    Overlay,

    /// <summary>Sorted among world renderers by sorting layer and order.</summary>
    Camera,
}
