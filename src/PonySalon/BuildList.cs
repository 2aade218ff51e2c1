using PonySalon.Engine;
using PonySalon.Game;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Gallery;

namespace PonySalon;

/// <summary>The scenes of the game in build order, and the tool scenes outside it.</summary>
public static class BuildList
{
    public const string GalleryName = GalleryScene.Name;

    public static IReadOnlyList<SceneDefinition> Scenes() => GameScenes.BuildList();

    public static IReadOnlyList<SceneDefinition> Extras() => GameScenes.Extras();
}
