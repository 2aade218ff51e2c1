using PonySalon.Engine;

namespace PonySalon.Game.Scenes;

/// <summary>The game's scenes in build order, and the review scenes outside the build list.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList() => [];

    public static IReadOnlyList<SceneDefinition> Extras() => [GalleryScene.Definition];
}
