namespace PonySalon.Engine.Rendering;

/// <summary>
/// A backend that can hand back what it last put on screen (screen captures, photos). Implement it
/// on the same object as <see cref="Hosting.IFrameBackend"/>; the engine notices it after each present.
/// </summary>
public interface IScreenReadback
{
    /// <summary>A copy of the last presented frame: straight RGBA, top row first, upright, opaque,
    /// preferably at the reference size (<see cref="Screen.Width"/> x <see cref="Screen.Height"/>).
    /// Null before the first frame.</summary>
    Texture2D? ReadLastFrame();
}
