using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes;

/// <summary>
/// The menu: the title, the pony, Play, the sound switch, the grown-up buttons along the bottom and the corner's above them,
/// each behind the parent gate. The back key opens the exit panel.
/// </summary>
internal static class MenuScene
{
    private static readonly Vector2 RoundButton = new(110f, 110f);

    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/menu").Transform;
        var dialogs = SceneKit.Overlay().Transform;
        SceneKit.Title(canvas, "game.title", 240f).FontSize = 92f;
        // The menu shows the pony the child made.
        var rig = CharacterRig.Build(canvas, new Vector2(-300f, -40f), 0.68f);
        WardrobeKit.Look(canvas, rig);
        PonyKit.Alive(rig);

        var play = GameObject.CreateUI("Play Buttons", canvas).AddComponent<Play>();
        var buttons = GameObject.CreateUI("Menu Buttons", canvas).AddComponent<MainMenuButtons>();
        // The calendar card lies under every other panel of the menu.
        DailyRewardPanels.Build(canvas, dialogs);
        var gate = GatePanel.Build(dialogs);
        PromoPanels.Build(canvas, gate);
        buttons.ExistPanel = MenuPanels.ExitPanel(dialogs, buttons, gate);
        ReviewPanels.Build(dialogs, gate, buttons);
        // The gate opens over the panels whose buttons it guards.
        gate.Transform.SetAsLastSibling();

        var button = SceneKit.Button(canvas, "Play", "ui/buttons/play", new Vector2(270f, -35f), new Vector2(240f, 240f),
            play, nameof(Play.PlayBtn), null);
        SceneKit.Bob(button.GameObject, 0.06f, 0.8f, autoPlay: true);
        // Play stands still a moment, then bounces to invite the tap.
        button.GameObject.AddComponent<HintTimer>().hint = button.GameObject.AddComponent<CrossBehaviour>();
        GrownUpButton(canvas, "Rate", "ui/buttons/round_lemon", "ui/icons/star", 170f, gate, buttons.RateUsLink);
        GrownUpButton(canvas, "More Games", "ui/buttons/round_sky", "ui/icons/heart", 310f, gate, buttons.MoreGames);
        GrownUpButton(canvas, "Privacy", "ui/buttons/round_mint", "ui/icons/lock", 450f, gate, buttons.PrivacyPolicyLink);
        var sound = SoundKit.MenuSound(canvas, SceneNames.Menu);
        GrownUpsPanels.Build(canvas, dialogs, gate, buttons, sound.BGSound!);
        AdPlacements.AfterHomeExit(canvas);
        AdPlacements.ButtonTimer(canvas);
        LoadingOverlay.Add();
    }

    private static void GrownUpButton(Transform canvas, string name, string sprite, string icon, float x, ParentGate gate, Action action)
    {
        // A finger's width above the banner strip.
        var position = new Vector2(x, -226f);
        GatePanel.Gated(canvas, name, sprite, position, RoundButton, gate, action);
        UiBuilder.Image(canvas, "Icon", icon, position, new Vector2(62f, 62f)).RaycastTarget = false;
    }
}
