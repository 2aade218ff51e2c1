using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// Art, sound and data shipped with the game, by path under the resource folder and without extension:
/// <c>Resources.Load&lt;Sprite&gt;("popups/glowing")</c>. A path with nothing behind it gives null.
/// </summary>
public static class Resources
{
    /// <summary>A <see cref="Sprite"/>, <see cref="Texture2D"/>, <see cref="AudioClip"/> or <see cref="TextAsset"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class => EngineRuntime.Current.Resources.Load<T>(path);

    /// <summary>The sprite paths directly inside a folder, in name order (for showing a whole family of art).</summary>
    public static IReadOnlyList<string> SpritePathsIn(string folder) => EngineRuntime.Current.Resources.SpritePathsIn(folder);
}
