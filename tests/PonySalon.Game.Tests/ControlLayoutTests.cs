/*
 * Measures the screen rectangles of controls in freshly loaded scenes and fails when two of them
 * overlap. The first theory gathers whatever controls a scene has, compares them pairwise and
 * holds the coin balance against a probe laid over the pony's horn. The second relaunches the game
 * for each spa layout and checks the menu panels' height and the spacing of their entries. Both
 * step the host twice after loading before they measure, and both rest on Overlap.
 */
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Scenes.Pieces.Spa;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests;

/// <summary>
/// What a child taps and the coin balance stand apart in every scene that has them, and the balance
/// never covers the pony's horn (hidden controls are measured where they will show).
/// </summary>
public sealed class ControlLayoutTests : GameTest
{
    // The controls a scene may have: in its camera canvas (by path) or anywhere active (by name).
    private static readonly string[] CanvasControls = ["Home Holder/Home", PhotoView.CameraName, PhotoView.AlbumButtonName, "Main Bar"];
    private static readonly string[] ActiveControls = ["Coins", "Home", SoundKit.SwitchName, FreeCoinsOffer.ButtonName, "Party"];

    public static TheoryData<string> Scenes =>
    [
        SceneNames.Map, SceneNames.Spa, SceneNames.MakeUp, SceneNames.Hair, SceneNames.DressUp, SceneNames.Food, SceneNames.Photo,
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_controls_and_the_coin_balance_stand_clear_of_each_other_and_of_the_horn(string scene)
    {
        Host.LoadFirstScene(scene);
        Host.Step(2);
        var canvas = Host.Find("Canvas").Transform;
        // Paths are looked up inside the canvas and names among active objects, and lookups that
        // find nothing are dropped. Distinct matters because Home can be found both ways and would
        // otherwise overlap itself.
        var controls = CanvasControls.Select(path => canvas.Find(path)?.GameObject)
            .Concat(ActiveControls.Select(GameObject.Find)
            .Concat(Enumerable.Range(0, 6).Select(i => GameObject.Find($"Board {i}"))))
            .OfType<GameObject>().Distinct()
            .Select(go => (go.Name, Rect: ScreenRectOf(go.RectTransform!))).ToList();

        // Guards against an empty pass: without the balance in the list the loops below could
        // succeed having compared nothing of interest.
        Assert.Contains(controls, c => c.Name == "Coins");
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                Assert.False(Overlap(controls[i].Rect, controls[j].Rect), $"{controls[i].Name} overlaps {controls[j].Name} in {scene}");
            }
        }
        // Scenes that show no pony skip the horn check.
        if (GameObject.FindObjectOfType<CharacterRig>() is { } rig)
        {
            // The horn's upper part: from its tip down a little, as wide as the horn.
            var probe = GameObject.CreateUI("Horn Probe", rig.Transform);
            // Centred 40 units below the tip and 80 tall, the probe reaches from the tip itself to
            // 80 below it.
            UiBuilder.Place(probe.RectTransform!, rig.AnchorPoint("hornTip")!.Value + new System.Numerics.Vector2(0f, -40f),
                new System.Numerics.Vector2(50f, 80f));
            var coins = controls.First(c => c.Name == "Coins").Rect;
            Assert.False(Overlap(ScreenRectOf(probe.RectTransform!), coins), $"the coins cover the horn in {scene}");
        }
    }

    [Theory]
    [InlineData(SpaVariant.Default)]
    [InlineData(SpaVariant.Contact)]
    public void The_spa_menus_stand_between_the_coin_counter_and_the_banner_with_their_entries_apart(SpaVariant variant)
    {
        // The layout comes from the settings the game is launched with, so the relaunch has to
        // precede loading the scene.
        Relaunch(GameSettings.Default with { SpaVariant = variant });
        Host.LoadFirstScene(SceneNames.Spa);
        Host.Step(2);
        var coins = ScreenRectOf(Host.Find("Coins").RectTransform!);
        var menu = Host.Find("Canvas").Transform.Find("Spa Menu")!;
        // Takes the menu's direct children that carry the name prefix and an Image, leaving out
        // helpers without a picture of their own.
        var panels = Enumerable.Range(0, menu.ChildCount).Select(menu.GetChild).Where(t => t.Name.StartsWith("Spa Menu ", StringComparison.Ordinal) && t.GameObject.GetComponent<Image>() is not null).ToList();

        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            // Panels wait off to the side; only their height matters here.
            var rect = ScreenRectOf(panel.GameObject.RectTransform!);
            // Screen y grows downward, so the panel must begin at or below the counter's lower
            // edge and leave the bottom 60 units free: on a screen 720 high it has to end by 660.
            Assert.True(rect.YMin >= coins.YMax && rect.YMax <= Screen.Height - 60f, $"{panel.Name} spans {rect.YMin}..{rect.YMax}");
            var entries = Enumerable.Range(0, panel.ChildCount).Select(i => ScreenRectOf(panel.GetChild(i).GameObject.RectTransform!)).ToList();
            for (var i = 0; i < entries.Count; i++)
            {
                Assert.True(entries[i].YMin >= rect.YMin && entries[i].YMax <= rect.YMax, $"an entry of {panel.Name} leaves it");
                // Looks at later entries only, so each pair is tested once and no entry meets
                // itself.
                Assert.DoesNotContain(entries.Skip(i + 1), other => Overlap(entries[i], other));
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch are apart: spans 0..100 and
    /// 100..200 fail 100 &lt; 100 and do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
