using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Screenshots and screen read-back for game code.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the next drawn frame, at the screen's size, to a PNG file (replacing it).
    /// The file is complete once that frame has been presented.</summary>
    public static void CaptureScreenshot(string path) => EngineRuntime.Current.Capture.RequestScreenshot(path);

    /// <summary>The last drawn frame as a new texture, or null when this display cannot read back.</summary>
    public static Texture2D? ReadScreen() => EngineRuntime.Current.Capture.ReadScreen();
}
