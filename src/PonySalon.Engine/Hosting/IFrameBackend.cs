using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Hosting;

/// <summary>What a host needs from a platform: input in, the frame out.</summary>
public interface IFrameBackend
{
    /// <summary>Step 1: queue the platform's input events.</summary>
    void PollInput(InputState input);

    /// <summary>Step 9: put the frame on screen.</summary>
    void Present(DrawList frame);
}

/// <summary>No window: input comes from the test or script driving the host.</summary>
public sealed class NullFrameBackend : IFrameBackend
{
    public void PollInput(InputState input)
    {
    }

    public void Present(DrawList frame)
    {
    }
}
