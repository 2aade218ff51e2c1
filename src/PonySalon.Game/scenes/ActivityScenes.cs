using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Spa;

namespace PonySalon.Game.Scenes;

/// <summary>The frame of every activity scene: its backdrop, the pony, the coins, the way home and the loading overlay.</summary>
internal static class ActivityScenes
{
    private static readonly (string Scene, string Background)[] Frames =
    [
        (SceneNames.MakeUp, "backgrounds/makeup"),
        (SceneNames.Hair, "backgrounds/hair"),
        (SceneNames.DressUp, "backgrounds/dressup"),
        (SceneNames.Food, "backgrounds/food"),
        (SceneNames.Photo, "backgrounds/photo"),
    ];

    public static IEnumerable<SceneDefinition> All() =>
        [new(SceneNames.Spa, SpaScene.Build), .. Frames.Select(f => new SceneDefinition(f.Scene, () => Build(f.Background)))];

    private static void Build(string background)
    {
        var frame = Frame(background, SceneNames.Map);
        CharacterRig.Build(frame.Canvas, new Vector2(0f, -30f), 0.8f);
        LoadingOverlay.Add();
    }

    /// <summary>Backdrop, dialogs layer and home button; the dialog leaves for <paramref name="afterDialog"/>.</summary>
    public static ActivityFrame Frame(string background, string afterDialog)
    {
        var canvas = SceneKit.Stage(background).Transform;
        var dialogs = CompletionDialog.Build(afterDialog);
        var home = SceneKit.ActivityHome(canvas, dialogs.Dialog, dialogs.Dark);
        return new ActivityFrame(canvas, dialogs, home);
    }
}

internal sealed record ActivityFrame(Transform Canvas, ActivityDialogs Dialogs, AnimationFunctionCalling Home);
