using PonySalon.Engine.Hosting;

namespace PonySalon.Engine.Rendering;

/// <summary>A display with no window: frames are drawn offscreen, so captures and read-back work headless.</summary>
public sealed class SoftwareFrameBackend : IFrameBackend, IScreenReadback, IDisposable
{
    public SoftwareFrameRasterizer Rasterizer { get; } = new();

    public void PollInput(InputState input)
    {
    }

    public void Present(DrawList frame) => Rasterizer.Draw(frame);

    public Texture2D? ReadLastFrame() => Rasterizer.FramesDrawn == 0 ? null : Rasterizer.CopyFrame();

    public void Dispose() => Rasterizer.Dispose();
}
