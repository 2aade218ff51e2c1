using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// Art and sound shipped with the game, by path under the resource folder and without extension:
/// <c>Resources.Load&lt;Sprite&gt;("popups/glowing")</c>. A path with nothing behind it gives null.
/// </summary>
public static class Resources
{
    /// <summary>A <see cref="Sprite"/>, <see cref="Texture2D"/> or <see cref="AudioClip"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class => EngineRuntime.Current.Resources.Load<T>(path);
}
