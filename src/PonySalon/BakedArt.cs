using PonySalon.Engine;
using PonySalon.Engine.Assets;

namespace PonySalon;

/// <summary>
/// The game's SVG art rasterized when the program is built, in a folder beside it, so that even a first
/// launch reads pictures instead of drawing them (the SVG parser never runs for art it ships with).
/// Entries are keyed like the player's cache: art that differs from what was baked simply misses and is
/// drawn as before.
/// </summary>
internal static class BakedArt
{
    public const string FolderName = "baked-art";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>Bakes the art beside this program into <paramref name="folder"/>; 0 when done, 1 when no art was found.</summary>
    public static int Bake(string folder)
    {
        var library = new ResourceLibrary(ResourceLibrary.FindDefaultRoot(AppContext.BaseDirectory));
        if (library.Root is null)
        {
            Debug.LogError("Bake art: no assets/Resources folder beside the program.");
            return 1;
        }
        var entries = library.BakeSvgArt(folder);
        Debug.Log($"Bake art: {entries} pictures in {Path.GetFullPath(folder)} ({library.Rasterizations} drawn now)");
        return 0;
    }
}
