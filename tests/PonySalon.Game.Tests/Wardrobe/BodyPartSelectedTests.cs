/*
 * Checks how the chosen look, kept in static fields of AppController, reaches the pony of a newly
 * loaded scene, and how the coin text and shower drops are driven from the same component. The
 * look is applied as the component is enabled, so the statics must be filled before the scene
 * loads, or the component switched off and on again.
 */
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class BodyPartSelectedTests : GameTest
{
    [Fact]
    public void With_every_slot_empty_the_pony_keeps_the_scenes_own_pictures()
    {
        Host.LoadFirstScene(SceneNames.DressUp);
        Host.Step();

        var rig = GameObject.FindObjectOfType<CharacterRig>()!;
        Assert.NotNull(rig.GetComponent<BodyPartSelected>());
        // A second rig built straight from code is the baseline. Layers are matched by name and
        // sprites compared by reference, so an equal-looking copy would fail.
        var fresh = CharacterRig.Build(rig.Transform.Parent!, System.Numerics.Vector2.Zero);
        foreach (var layer in rig.Layers)
        {
            var same = fresh.Slot(layer.Name)!;
            Assert.Same(same.Sprite, layer.Sprite);
            Assert.Equal(same.Enabled, layer.Enabled);
        }
    }

    [Fact]
    public void Filled_slots_follow_the_pony_into_the_next_scene_and_only_coin_leaves_it_alone()
    {
        var dress = Resources.Load<Sprite>("character/default/wings");
        var blush = Resources.Load<Sprite>("makeup/blush/hearts");
        AppController.dress = dress;
        AppController.blush = blush;
        SettingsStore.SetInt(StoredKeys.totalCoin, 345);
        Host.LoadFirstScene(SceneNames.MakeUp);
        Host.Step();

        var rig = GameObject.FindObjectOfType<CharacterRig>()!;
        Assert.Same(dress, rig.Slot("dress")!.Sprite);
        Assert.True(rig.Slot("dress")!.Enabled);
        Assert.Same(blush, rig.Slot("blush")!.Sprite);
        Assert.Equal("345", Host.Find("Coins/Total").GetComponent<Text>()!.Value);

        var look = rig.GetComponent<BodyPartSelected>()!;
        // The dress is taken off while AppController.dress is still filled. If OnlyCoin were
        // ignored, switching the component off and on would put it back.
        rig.SetSprite("dress", null);
        look.OnlyCoin = true;
        SettingsStore.SetInt(StoredKeys.totalCoin, 5);
        // Enabling again is what triggers the refresh; the new balance of 5 shows that it ran.
        look.Enabled = false;
        look.Enabled = true;
        Assert.Null(rig.Slot("dress")!.Sprite);
        Assert.Equal("5", look.Coin!.Value);
    }

    [Fact]
    public void The_shower_operations_start_and_stop_the_drops_and_do_nothing_without_them()
    {
        Host.LoadFirstScene(SceneNames.Spa);
        Host.Step();
        var look = GameObject.FindObjectOfType<BodyPartSelected>()!;
        var drops = look.showerParticles!;
        Assert.False(drops.IsEmitting);

        look.startShowerPartcles();
        Host.Step(10);
        Assert.True(drops.IsEmitting);
        look.stopShowerPartcles();
        // No frame passes after the stop, so emission must end within the call itself.
        Assert.False(drops.IsEmitting);

        // With the drops gone the test passes as long as neither call throws.
        look.showerParticles = null;
        look.startShowerPartcles();
        look.stopShowerPartcles();
    }
}
