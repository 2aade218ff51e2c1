using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes;

/// <summary>The two start-up scenes: the splash, and the privacy panel shown until it is closed once.</summary>
internal static class StartupScenes
{
    public static void Splash()
    {
        AdObjects.CreateAll();
        GrownUps.GrownUpsLaunch.Apply(Engine.Hosting.EngineRuntime.Current);
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        SceneKit.Title(canvas, "Pony Salon", 270f).FontSize = 96f;
        PonyKit.Alive(CharacterRig.Build(canvas, new Vector2(0f, -60f), 0.72f));
        var flow = GameObject.CreateUI("Startup", canvas).AddComponent<StartupFlow>();
        flow.isSplash = true;
        // The pony says hello while the splash is up.
        var hello = new GameObject("Hello");
        hello.AddComponent<AudioSource>().PlayOnAwake = false;
        var greeting = hello.AddComponent<SoundPlayTime>();
        greeting.waitTime = 0.6f;
        greeting.sound01 = Resources.Load<AudioClip>("sounds/voice/yay");
    }

    /// <summary>The privacy panel until it has been closed once: the sound switch's start-up duty decides.</summary>
    public static void Privacy()
    {
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        SceneKit.Title(canvas, "Pony Salon", 295f).FontSize = 84f;
        var dialogs = SceneKit.Overlay().Transform;
        var buttons = GameObject.CreateUI("Startup Buttons", canvas).AddComponent<MainMenuButtons>();
        var gate = GatePanel.Build(dialogs);
        buttons.GDPRPanel = MenuPanels.PrivacyPanel(dialogs, buttons, gate);
        gate.Transform.SetAsLastSibling();
        SoundKit.Switch(canvas, SoundKit.Music(SceneNames.Privacy), new Vector2(-30f, -72f), UiAnchor.TopRight, startupDuty: true);
    }
}
