/*
 * Covers the start of a new look in the colour selection scene and the make-up scene that follows
 * it. The tests read the chosen sprites from the static slots of AppController and compare them
 * with the pictures loaded by path, and OpenBar is the common way into a make-up bar. The lash
 * test depends on order: an eye shade must be picked first, and the scene must stay loaded,
 * because the shade is handed on through the static UiClicks.temp.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class MakeUpTests : GameTest
{
    [Fact]
    public void A_colour_starts_a_new_look_keeps_the_photo_background_and_leads_to_the_map()
    {
        // One sprite is put in all these slots, so a slot the colour tap fails to clear still
        // holds it and shows up below. PhotoBg gets it too, but has to keep it.
        var worn = Resources.Load<Sprite>("character/default/wings");
        AppController.dress = AppController.blush = AppController.eye = AppController.OpenShade = worn;
        AppController.openlash = AppController.closelash = AppController.horn = AppController.necklace = worn;
        AppController.shoes = AppController.wings = AppController.hairAccessories = AppController.PhotoProps = worn;
        AppController.PhotoBg = worn;
        Enter(SceneNames.Selection);

        Host.Tap("Colour mint");

        Assert.Equal("Colour mint", GameManager.characterName);
        Assert.Same(Resources.Load<Sprite>("FaceBodiColor/body/body/mint"), AppController.base1);
        Assert.Same(Resources.Load<Sprite>("FaceBodiColor/body/close eye base/mint"), AppController.closeeyeshade);
        Assert.Same(Resources.Load<Sprite>("FaceBodiColor/face/mint/1 (4)"), AppController.ear);
        Assert.NotNull(AppController.hair);
        Assert.NotNull(AppController.tail);
        Assert.All(new[] { AppController.dress, AppController.blush, AppController.eye, AppController.OpenShade, AppController.openlash,
            AppController.closelash, AppController.horn, AppController.necklace, AppController.shoes, AppController.wings,
            AppController.hairAccessories, AppController.PhotoProps }, Assert.Null);
        Assert.Same(worn, AppController.PhotoBg);
        Assert.Equal(0, SettingsStore.GetInt(StoredKeys.DressUp));
        Host.Advance(0.6f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// The name is recorded even though the dialog blocks everything else. The full second is
    /// longer than the 0.6 s a normal pick needs to reach the map.
    /// </summary>
    [Fact]
    public void A_colour_tapped_while_a_dialog_is_up_only_records_its_name()
    {
        Enter(SceneNames.Selection);
        AppController.IsDialog = true;

        Host.Tap("Colour sky");
        Host.Advance(1f);

        Assert.Equal("Colour sky", GameManager.characterName);
        Assert.Null(AppController.base1);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// In the first row DressUp is 0, so the board goes from 2 to 3 and coins are given. In the
    /// second it is already 1: the board stays at 5 and CoinGiveOrNot turns true, meaning a repeat.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, false)]
    [InlineData(5, 1, 5, true)]
    public void The_first_makeup_completes_the_scene_and_a_second_completion_is_a_repeat(int board, int dressUp, int boardAfter, bool repeat)
    {
        // Both settings must be in place before OpenBar, which loads the scene.
        SettingsStore.SetInt(StoredKeys.MyBordNumber, board);
        SettingsStore.SetInt(StoredKeys.DressUp, dressUp);
        OpenBar("Blush");

        Host.Tap("Blush/Viewport/Items/#1");

        Assert.Same(Resources.Load<Sprite>("makeup/blush/coral"), AppController.blush);
        Assert.True(Host.Find("Home").ActiveInHierarchy);
        Assert.Equal(boardAfter, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.DressUp));
        Assert.Equal(repeat, AppController.CoinGiveOrNot);

        // The board is set back to 2 so that a second advance in the same visit would be visible
        // as 3.
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 2);
        Host.Tap("Blush/Viewport/Items/#0");
        Assert.Equal(2, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }

    [Fact]
    public void A_lash_after_a_brushed_eye_shade_puts_the_shade_under_the_lashes()
    {
        OpenBar("EyeShade");
        Host.Tap("EyeShade/Viewport/Items/#0");
        // Kept in a local because the lash tap later overwrites UiClicks.temp with the lash
        // sprite.
        var shade = AppController.closeeyeshade;
        Assert.Same(Resources.Load<Sprite>("makeup/close eyeshade/rose"), shade);
        Assert.Same(shade, UiClicks.temp);
        Assert.Same(Resources.Load<Sprite>("makeup/open eyeshade/rose"), AppController.OpenShade);
        Assert.True(Host.Find(EyeStageBrush).ActiveInHierarchy);
        Host.Tap("EyeShade/Close");
        Host.Advance(0.6f);
        Assert.True(GameObject.FindObjectOfType<CharacterRig>()!.Slot("OpenShade")!.GameObject.ActiveSelf);

        // Set by hand in place of actual brush strokes. The lash tap reads it as a sign that the
        // shade was painted, moves the shade to its own slot under the lashes and resets the flag.
        ColorAppear.colorChange = true;
        // Entering the scene again would lose the shade just picked, so the loaded scene is kept.
        OpenBar("Lashes", fresh: false);
        Host.Tap("Lashes/Viewport/Items/#1");

        var rig = GameObject.FindObjectOfType<CharacterRig>()!;
        Assert.Same(shade, rig.Slot("closeeyeshade")!.Sprite);
        Assert.Same(Resources.Load<Sprite>("makeup/close lash/curl"), AppController.closelash);
        Assert.Same(Resources.Load<Sprite>("makeup/close lash/curl"), UiClicks.temp);
        Assert.False(ColorAppear.colorChange);
    }

    private const string EyeStageBrush = "Brush";

    /// <summary>
    /// With fresh set, the make-up scene is loaded first; otherwise the current one carries on. The
    /// closing check makes a bar that did not open fail here and not at some later tap.
    /// </summary>
    private void OpenBar(string bar, bool fresh = true)
    {
        if (fresh)
        {
            Enter(SceneNames.MakeUp);
        }
        Host.Tap("Open " + bar);
        Host.Advance(1.7f);
        Assert.True(Host.Find(bar).ActiveInHierarchy);
    }
}
