using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces.Spa;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The activity scenes, one per board of the catalog: a scene of its own where one is built, else the plain frame.</summary>
internal static class ActivityScenes
{
    // Scenes with a builder of their own; the rest get the frame below.
    private static readonly Dictionary<string, Action<Board>> Builders = new()
    {
        [SceneNames.Spa] = SpaScene.Build,
        [SceneNames.MakeUp] = MakeUpScene.Build,
        [SceneNames.DressUp] = DressUpScene.Build,
        [SceneNames.Hair] = HairScene.Build,
        [SceneNames.Photo] = PhotoScene.Build,
        [SceneNames.Food] = FoodScene.Build,
    };

    public static IEnumerable<SceneDefinition> All() =>
        Boards.All.OrderBy(b => b.Scene, StringComparer.Ordinal).Select(b => new SceneDefinition(b.Scene, () => Builders.GetValueOrDefault(b.Scene, Plain)(b)));

    /// <summary>The frame with the pony wearing the current look, behind the loading overlay.</summary>
    private static void Plain(Board board)
    {
        var frame = Frame(board, SceneNames.Map);
        var rig = CharacterRig.Build(frame.Canvas, new Vector2(0f, -30f), 0.8f);
        WardrobeKit.Look(frame.Canvas, rig);
        PonyKit.Alive(rig);
        LoadingOverlay.Add();
    }

    /// <summary>Backdrop, sound, dialogs layer (coins, completion dialog) and home button; the dialog leaves for <paramref name="afterDialog"/>.</summary>
    public static ActivityFrame Frame(Board board, string afterDialog)
    {
        var canvas = SceneKit.Stage(board.Background).Transform;
        var dialogs = CompletionDialog.Build(afterDialog);
        var home = SceneKit.ActivityHome(canvas, dialogs.Dialog, dialogs.Dark);
        SoundKit.SceneSound(canvas, board.Scene);
        return new ActivityFrame(canvas, dialogs, home);
    }
}

internal sealed record ActivityFrame(Transform Canvas, ActivityDialogs Dialogs, AnimationFunctionCalling Home);
