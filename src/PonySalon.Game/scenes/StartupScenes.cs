using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The two start-up scenes: the splash, and the privacy notice shown until it is accepted once.</summary>
internal static class StartupScenes
{
    public static void Splash()
    {
        AdObjects.CreateAll();
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        SceneKit.Title(canvas, "Pony Salon", 270f).FontSize = 96f;
        CharacterRig.Build(canvas, new Vector2(0f, -60f), 0.72f);
        var flow = GameObject.CreateUI("Startup", canvas).AddComponent<StartupFlow>();
        flow.isSplash = true;
    }

    public static void Privacy()
    {
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        var flow = GameObject.CreateUI("Startup", canvas).AddComponent<StartupFlow>();
        var panel = UiBuilder.Image(canvas, "Privacy Panel", "ui/panels/dialog", new Vector2(0f, 0f), new Vector2(720f, 480f)).Transform;
        AdPlacements.NoBannersOver(panel.GameObject);
        UiBuilder.Label(panel, "Heading", "Hello, grown-ups!", new Vector2(0f, 150f), new Vector2(600f, 70f), 48f, SceneKit.Ink);
        UiBuilder.Label(panel, "Notice",
            "This game keeps your pony's progress on this device.\nAsk a grown-up before tapping the links in the menu.",
            new Vector2(0f, 30f), new Vector2(620f, 150f), 28f, SceneKit.Ink);
        SceneKit.Button(panel, "Accept", "ui/buttons/ok", new Vector2(0f, -140f), new Vector2(130f, 130f), flow, nameof(StartupFlow.AcceptPrivacy));
    }
}
