/*
 * Runs one theory over four rows of scene, bar and item: the scene is entered, its bar opened and
 * the item tapped, after which PonyLife must be hopping with live sparkle particles.
 */
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Character;

/// <summary>Whatever family an item comes from, putting it on makes her bounce in sparkles.</summary>
public sealed class DelightTests : GameTest
{
    public static TheoryData<string, string, string> Items => new()
    {
        { SceneNames.Hair, "Hair", "ocean" },
        { SceneNames.DressUp, "Dress", "rosy" },
        { SceneNames.MakeUp, "Blush", "#1" },
        { SceneNames.Photo, "Props", "moon" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_put_on_makes_her_bounce_in_sparkles(string scene, string bar, string item)
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);
        Enter(scene);
        var life = GameObject.FindObjectOfType<PonyLife>()!;
        Host.Tap("Open " + bar);
        // Lets the bar finish opening and shows that she is still, so the hop asserted below can
        // come from nothing but the item.
        Host.Advance(1.6f);
        Assert.False(life.Hopping);

        Host.Tap($"{bar}/Viewport/Items/{item}");
        Host.Step();

        Assert.True(life.Hopping, $"{bar} {item}");
        Assert.True(life.sparkles!.ParticleCount > 0);
    }
}
