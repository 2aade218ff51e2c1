using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Languages;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes;

/// <summary>"00 Splash": the title and the pony saying hello, then on to the privacy notice or the menu.</summary>
internal static class SplashScene
{
    public static void Build()
    {
        AdObjects.CreateAll();
        GrownUps.GrownUpsLaunch.Apply(Engine.Hosting.EngineRuntime.Current);
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        SceneKit.Title(canvas, "game.title", 270f).FontSize = 96f;
        PonyKit.Alive(CharacterRig.Build(canvas, new Vector2(0f, -60f), 0.72f));
        var flow = GameObject.CreateUI("Startup", canvas).AddComponent<StartupFlow>();
        flow.isSplash = true;
        // The pony says hello while the splash is up.
        var hello = new GameObject("Hello");
        hello.AddComponent<AudioSource>().PlayOnAwake = false;
        var greeting = hello.AddComponent<SoundPlayTime>();
        greeting.waitTime = 0.6f;
        greeting.sound01 = Resources.Load<AudioClip>(Voices.Path("yay"));
    }
}
