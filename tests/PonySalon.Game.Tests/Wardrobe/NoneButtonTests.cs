/*
 * Tests the button that takes clothes off, on a stage holding just one worn image and one bar.
 * BuildNone has to run first, since it creates the button and the image that the other steps use.
 * A tap then runs DoItemNone, which works out a slot name, empties that slot in AppController and
 * either hides the image or restores a default sprite. SetSlot and Slot reach the slots by name,
 * so the table of cases can list them as text.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class NoneButtonTests : GameTest
{
    /// <summary>
    /// Both fields stay null until BuildNone has run its callback.
    /// </summary>
    private UiClicks? none;
    private Image? target;

    // Bar > Viewport > Items > none button, as the scene kit builds bars.
    private void BuildNone(string bar, string buttonName, string editorName = "", bool nullDefault = false)
    {
        Build(() =>
        {
            var canvas = SceneKit.Stage("backgrounds/dressup").Transform;
            target = UiBuilder.Image(canvas, "Worn", "character/default/wings", new Vector2(-200f, 0f));
            // The nesting depth matters: a button named 0 takes its slot name from the bar, which
            // sits three levels above it.
            var items = UiBuilder.Group(UiBuilder.Group(UiBuilder.Group(canvas, bar, Vector2.Zero, new Vector2(200f, 400f)).Transform,
                "Viewport", Vector2.Zero, new Vector2(200f, 400f)).Transform, "Items", Vector2.Zero, new Vector2(200f, 400f));
            var button = GameUi.Button(items, buttonName, "ui/buttons/none", Vector2.Zero, new Vector2(100f, 100f));
            none = button.GameObject.AddComponent<UiClicks>();
            none.nullBtn = true;
            none.NullStringName = editorName;
            none.nullDefault = nullDefault;
            none.myImage = target.GameObject;
            button.OnClick.AddListener(none, nameof(UiClicks.DoItemNone));
        });
        Host.Step();
    }

    /// <summary>
    /// Bar names are mapped to slots and not merely lower-cased: Upper empties dress, and both
    /// accessory bars empty hairAccessories.
    /// </summary>
    public static TheoryData<string, string, string> Slots => new()
    {
        // bar name -> the slot emptied, and one left alone
        { "Dress", "dress", "wings" },
        { "Upper", "dress", "wings" },
        { "Necklace", "necklace", "dress" },
        { "Shoes", "shoes", "necklace" },
        { "Horn", "horn", "wings" },
        { "Wings", "wings", "horn" },
        { "Tail", "tail", "dress" },
        { "Hair Accessories", "hairAccessories", "hair" },
        { "Accessories", "hairAccessories", "tail" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_none_button_named_0_empties_the_slot_its_bar_is_named_after(string bar, string emptied, string kept)
    {
        BuildNone(bar, "0");
        var sprite = target!.Sprite;
        // Both slots get the same sprite, so afterwards the difference between them can come only
        // from the tap.
        SetSlot(emptied, sprite);
        SetSlot(kept, sprite);

        Host.Tap("0");

        Assert.Equal(bar, none!.NullStringName);
        Assert.Null(Slot(emptied));
        Assert.Same(sprite, Slot(kept));
        Assert.False(target.Enabled);
        Assert.Null(target.Sprite);
    }

    [Fact]
    public void A_none_button_with_another_name_keeps_its_editor_slot_name()
    {
        // The bar says Dress and the editor name says Wings. As the button is not named 0, the
        // editor name wins and the dress slot is left alone.
        BuildNone("Dress", "None", editorName: "Wings");
        AppController.wings = AppController.dress = target!.Sprite;

        Host.Tap("None");

        Assert.Equal("Wings", none!.NullStringName);
        Assert.Null(AppController.wings);
        Assert.NotNull(AppController.dress);
    }

    [Fact]
    public void Null_default_restores_the_sprite_captured_at_the_last_enable()
    {
        BuildNone("Horn", "0", nullDefault: true);
        var later = Resources.Load<Sprite>("character/default/horn");
        // Three sprites tell the moments apart: wings at build time, horn when the button is
        // enabled again, star just before the tap. Getting horn back shows that the latest enable
        // is the one that counts.
        target!.Sprite = later;
        none!.GameObject.SetActive(false);
        none.GameObject.SetActive(true);
        target.Sprite = Resources.Load<Sprite>("ui/icons/star");

        Host.Tap("0");

        Assert.Same(later, target.Sprite);
        Assert.True(target.Enabled);
    }

    /// <summary>
    /// Finds public static fields only; a misspelled slot name gives a null field and the call
    /// throws.
    /// </summary>
    private static void SetSlot(string name, Sprite? sprite) => typeof(AppController).GetField(name)!.SetValue(null, sprite);

    private static Sprite? Slot(string name) => (Sprite?)typeof(AppController).GetField(name)!.GetValue(null);
}
