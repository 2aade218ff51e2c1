using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes;

/// <summary>"01 Privacy": the privacy panel until it has been closed once; the sound switch's start-up duty decides.</summary>
internal static class PrivacyScene
{
    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        SceneKit.Title(canvas, "game.title", 295f).FontSize = 84f;
        var dialogs = SceneKit.Overlay().Transform;
        var buttons = GameObject.CreateUI("Startup Buttons", canvas).AddComponent<MainMenuButtons>();
        var gate = GatePanel.Build(dialogs);
        buttons.GDPRPanel = MenuPanels.PrivacyPanel(dialogs, buttons, gate);
        gate.Transform.SetAsLastSibling();
        SoundKit.Switch(canvas, SoundKit.Music(SceneNames.Privacy), new Vector2(-30f, -72f), UiAnchor.TopRight, startupDuty: true);
    }
}
