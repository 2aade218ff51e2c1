/*
 * Wraps the shared activity frame in a SpaStage, lets one of two task builders fill it, and adds
 * the loading overlay last.
 */
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Scenes.Pieces.Spa;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Scenes;

/// <summary>"04 Spa": one builder for both layouts; the configuration picks one.</summary>
[BoardScene(SceneNames.Spa)]
public static class SpaScene
{
    public static void Build(Board board)
    {
        var frame = ActivityScenes.Frame(board, SceneNames.Hair);
        var stage = new SpaStage(frame);
        // Any variant other than Contact gets the default tasks, so a new one needs its own
        // branch.
        if (GameSettings.Current.SpaVariant == SpaVariant.Contact)
        {
            SpaContactTasks.Build(stage);
        }
        else
        {
            SpaDefaultTasks.Build(stage);
        }
        LoadingOverlay.Add(stage.Menu.GameObject);
    }
}
