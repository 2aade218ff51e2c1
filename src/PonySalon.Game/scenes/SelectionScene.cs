using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The character selection: the pony, home to the menu and the way on to the map.</summary>
internal static class SelectionScene
{
    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/selection").Transform;
        var buttons = GameObject.CreateUI("Selection Buttons", canvas).AddComponent<Play>();
        SceneKit.Home(canvas, buttons, nameof(Play.home));
        CharacterRig.Build(canvas, new Vector2(-120f, -40f), 0.72f);

        var link = GameObject.CreateUI("Map Link", canvas).AddComponent<AnimationFunctionCalling>();
        link.DirectHomeChangeScene = SceneNames.Map;
        var map = SceneKit.Button(canvas, "Map", "ui/buttons/play", new Vector2(-60f, 0f), new Vector2(190f, 190f),
            link, nameof(AnimationFunctionCalling.DirectHome), anchor: UiAnchor.Right);
        SceneKit.Bob(map.GameObject, 0.06f, 0.8f, autoPlay: true);
        LoadingOverlay.Add(map.GameObject);
    }
}
