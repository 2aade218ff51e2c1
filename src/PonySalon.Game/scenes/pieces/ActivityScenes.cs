using System.Numerics;
using System.Reflection;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces.Spa;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The activity scenes, one per board of the catalog: the class marked <see cref="BoardSceneAttribute"/> for its scene builds it, else the plain frame.</summary>
internal static class ActivityScenes
{
    public static IEnumerable<SceneDefinition> All()
    {
        // The scan of the game's types waits for the first activity built: the first frame needs none.
        var builders = new Lazy<Dictionary<string, Action<Board>>>(Builders);
        return Boards.All.OrderBy(b => b.Scene, StringComparer.Ordinal)
            .Select(b => new SceneDefinition(b.Scene, () => builders.Value.GetValueOrDefault(b.Scene, Plain)(b)));
    }

    // The classes marked as a board's scene builder, by the scene they build.
    private static Dictionary<string, Action<Board>> Builders() =>
        typeof(ActivityScenes).Assembly.GetTypes()
            .Select(t => (Type: t, Mark: t.GetCustomAttributes(typeof(BoardSceneAttribute), false).OfType<BoardSceneAttribute>().FirstOrDefault()))
            .Where(t => t.Mark is not null)
            .ToDictionary(t => t.Mark!.SceneName, t => BuildMethod(t.Type));

    private static Action<Board> BuildMethod(Type type) =>
        type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(Board)])?.CreateDelegate<Action<Board>>()
            ?? throw new InvalidOperationException($"{type.Name} is marked as a board's scene but has no public static Build(Board).");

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
