using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes;

/// <summary>The menu: the title, the pony, Play, and the small grown-up buttons along the bottom.</summary>
internal static class MenuScene
{
    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        var dialogs = SceneKit.Overlay().Transform;
        SceneKit.Title(canvas, "Pony Salon", 240f).FontSize = 92f;
        CharacterRig.Build(canvas, new Vector2(-300f, -40f), 0.68f);

        var play = GameObject.CreateUI("Menu Buttons", canvas).AddComponent<Play>();
        var dim = SceneKit.Dimmer(dialogs);
        var notice = PrivacyPanel(dialogs, "Privacy Notice", dim);
        play.Privacy1 = PrivacyPanel(dialogs, "Privacy Settings", dim);

        var button = SceneKit.Button(canvas, "Play", "ui/buttons/play", new Vector2(270f, 10f), new Vector2(240f, 240f),
            play, nameof(Play.PlayBtn), null);
        SceneKit.Bob(button.GameObject, 0.06f, 0.8f, autoPlay: true);
        SceneKit.Button(canvas, "Rate Us", "ui/buttons/round_lemon", new Vector2(150f, -235f), new Vector2(110f, 110f), play, nameof(Play.RateUs));
        Icon(canvas, "ui/icons/star", new Vector2(150f, -235f));
        SceneKit.Button(canvas, "More Games", "ui/buttons/round_sky", new Vector2(290f, -235f), new Vector2(110f, 110f), play, nameof(Play.MoreGame));
        Icon(canvas, "ui/icons/heart", new Vector2(290f, -235f));
        SceneKit.Button(canvas, "Privacy", "ui/buttons/round_mint", new Vector2(430f, -235f), new Vector2(110f, 110f),
            play, nameof(Play.Privacy), notice);
        Icon(canvas, "ui/icons/lock", new Vector2(430f, -235f));
        LoadingOverlay.Add();
    }

    private static void Icon(Transform canvas, string sprite, Vector2 position) =>
        UiBuilder.Image(canvas, "Icon", sprite, position, new Vector2(62f, 62f)).RaycastTarget = false;

    private static GameObject PrivacyPanel(Transform dialogs, string name, GameObject dim)
    {
        var panel = SceneKit.Notice(dialogs, name, "ui/icons/lock", "Your pony stays on this device.", dim);
        // The notice opens with its veil.
        panel.AddComponent<ShowWith>().companion = dim;
        return panel;
    }
}
