using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The activity scenes, one per board of the catalog: a scene of its own where one is built, else the plain frame.</summary>
internal static class ActivityScenes
{
    // Scenes with a builder of their own; the rest get the frame below.
    private static readonly Dictionary<string, Action<Board>> Builders = new()
    {
        [SceneNames.MakeUp] = MakeUpScene.Build,
        [SceneNames.DressUp] = DressUpScene.Build,
        [SceneNames.Hair] = HairScene.Build,
        [SceneNames.Photo] = PhotoScene.Build,
        [SceneNames.Food] = FoodScene.Build,
    };

    public static IEnumerable<SceneDefinition> All() =>
        Boards.All.OrderBy(b => b.Scene, StringComparer.Ordinal).Select(b => new SceneDefinition(b.Scene, () => Builders.GetValueOrDefault(b.Scene, Frame)(b)));

    /// <summary>The backdrop, the pony wearing the current look, and the way home to the map.</summary>
    private static void Frame(Board board)
    {
        var canvas = SceneKit.Stage(board.Background).Transform;
        var rig = CharacterRig.Build(canvas, new Vector2(0f, -30f), 0.8f);
        var look = WardrobeKit.Look(canvas, rig);
        if (board.Scene == SceneNames.Spa)
        {
            WardrobeKit.ShowerParticles(look);
        }
        SceneKit.HomeTo(canvas, SceneNames.Map);
        SoundKit.SceneSound(canvas, board.Scene);
    }
}
