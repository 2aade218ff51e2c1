using PonySalon.Engine.Hosting;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Scenes.Pieces.Spa;

namespace PonySalon.Game.Scenes;

/// <summary>Which spa the scene builds: the shipped tool tasks ending with the comb, or the body-contact bars.</summary>
public enum SpaVariant
{
    Default,
    Contact,
}

/// <summary>"04 Spa": one builder for both layouts; the configuration picks one.</summary>
[BoardScene(SceneNames.Spa)]
public static class SpaScene
{
    /// <summary>Set by the launcher from the configuration ("spaVariant").</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static SpaVariant Variant { get; set; } = SpaVariant.Default;

    public static void Build(Board board)
    {
        var frame = ActivityScenes.Frame(board, SceneNames.Hair);
        var stage = new SpaStage(frame);
        if (Variant == SpaVariant.Contact)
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
