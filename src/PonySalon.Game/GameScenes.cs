/*
 * Supplies the two scene lists that GameDefinition.Plan puts in the launch plan, pairing scene
 * names with the methods that build them.
 */
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Gallery;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game;

/// <summary>The game's scenes in build order, and the review scenes outside the build list.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        return
        [
            new(SceneNames.Splash, SplashScene.Build),
            new(SceneNames.Privacy, PrivacyScene.Build),
            new(SceneNames.Menu, MenuScene.Build),
            new(SceneNames.Selection, SelectionScene.Build),
            new(SceneNames.Map, MapScene.Build),
            .. ActivityScenes.All(),
        ];
    }

    /// <summary>
    /// Kept apart from BuildList, so the plan receives these as Extras and the build order stays
    /// unaffected by them.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Extras() => [GalleryScene.Definition, .. GalleryShelves.Definitions()];
}
