using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The frame of every activity scene: its backdrop, the pony and the way home to the map.</summary>
internal static class ActivityScenes
{
    private static readonly (string Scene, string Background)[] Frames =
    [
        (SceneNames.Spa, "backgrounds/spa"),
        (SceneNames.MakeUp, "backgrounds/makeup"),
        (SceneNames.Hair, "backgrounds/hair"),
        (SceneNames.DressUp, "backgrounds/dressup"),
        (SceneNames.Food, "backgrounds/food"),
        (SceneNames.Photo, "backgrounds/photo"),
    ];

    public static IEnumerable<SceneDefinition> All() =>
        Frames.Select(f => new SceneDefinition(f.Scene, () => Build(f.Scene, f.Background)));

    private static void Build(string scene, string background)
    {
        var canvas = SceneKit.Stage(background).Transform;
        CharacterRig.Build(canvas, new Vector2(0f, -30f), 0.8f);
        SceneKit.HomeTo(canvas, SceneNames.Map);
        SoundKit.SceneSound(canvas, scene);
    }
}
