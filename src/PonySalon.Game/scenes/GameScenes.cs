using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The game's scenes in build order, and the review scenes outside the build list.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        // Every host is made from this list, so the game's statics are reset at each launch from here on.
        GameState.RegisterLaunchReset();
        return [];
    }

    public static IReadOnlyList<SceneDefinition> Extras() => [GalleryScene.Definition];
}
