using PonySalon.Engine;

namespace PonySalon;

/// <summary>The scenes of the game in build order, and the tool scenes outside it.</summary>
public static class BuildList
{
    public const string GalleryName = "Gallery";

    public static IReadOnlyList<SceneDefinition> Scenes() => [];

    public static IReadOnlyList<SceneDefinition> Extras() => [new SceneDefinition(GalleryName, () => new GameObject("Gallery"))];
}
