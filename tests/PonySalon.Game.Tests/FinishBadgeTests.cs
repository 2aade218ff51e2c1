using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

/// <summary>The home button shows its big tick exactly while it would open the completion dialog.</summary>
public sealed class FinishBadgeTests : GameTest
{
    private static bool Ticked => GameObject.Find("Finish Tick") is { ActiveInHierarchy: true };

    [Fact]
    public void The_spa_home_is_the_house_until_the_activity_is_done()
    {
        Enter(SceneNames.Spa);
        Assert.True(Host.Find("Home").ActiveInHierarchy);
        Assert.False(Ticked);

        Host.Find("Home").Transform.GetChild(0).GameObject.SetActive(true);
        Host.Step();
        Assert.True(Ticked);
        // The badge rides on the marker: the button still has one child, so the completion dialog still opens.
        Assert.Equal(1, Host.Find("Home").Transform.ChildCount);
    }

    [Fact]
    public void A_finished_style_in_the_salon_shows_the_home_with_its_tick()
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        Enter(SceneNames.Hair);
        Assert.False(Ticked);
        Host.Tap("Open Hair");
        Host.Advance(1.6f);
        Host.Tap("Hair/Viewport/Items/ocean");
        Host.Advance(0.5f);

        Assert.True(Ticked);
        Host.Tap("Home");
        Host.Step();
        Assert.True(GameObject.Find("Completion Dialog") is { ActiveInHierarchy: true });
    }
}
