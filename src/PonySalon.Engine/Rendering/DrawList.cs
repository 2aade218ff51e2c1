namespace PonySalon.Engine.Rendering;

/// <summary>What one frame draws, in order, for a backend to put on screen.</summary>
public sealed class DrawList
{
    public int Count { get; private set; }

    internal void Clear() => Count = 0;
}
