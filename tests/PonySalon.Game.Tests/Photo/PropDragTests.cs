/*
 * Drags the moon prop across the photo scene and checks where it comes to rest. Moon sets up the
 * scene and places the prop, Drag moves it by its grab, and the tests compare screen positions on
 * a picture of 1280 by 720.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests.Photo;

/// <summary>A prop of the photo setting is dragged by its middle to any spot of the picture, never under the bars or the banner.</summary>
public sealed class PropDragTests : GameTest
{
    private GameObject Moon()
    {
        // Stored before the scene is entered, so that the scene is built with the flag set.
        SettingsStore.SetInt(StoredKeys.End, 1);
        Enter(SceneNames.Photo);
        Host.Tap("Open Props");
        Host.Advance(1.6f);
        Host.Tap("Props/Viewport/Items/moon");
        Host.Tap("Props/Close");
        Host.Advance(1f);
        return Host.Find(PhotoScene.PropsStageName + "/moon");
    }

    private void Drag(GameObject prop, Vector2 toScreen)
    {
        var from = Host.ScreenPointOf(prop.Transform.Find(PhotoScene.PropGrabName)!.GameObject);
        // Eleven points, from i = 0 at the grab to i = 10 at the target, in steps of a tenth.
        Host.DragScreen([.. Enumerable.Range(0, 11).Select(i => Vector2.Lerp(from, toScreen, i / 10f))]);
    }

    [Fact]
    public void The_prop_follows_the_finger_and_stays_there()
    {
        var moon = Moon();
        var target = new Vector2(300f, 420f);

        Drag(moon, target);
        Host.Advance(1f);

        var centre = Host.ScreenPointOf(moon);
        Assert.True(Vector2.Distance(centre, target) < 2f, $"the moon is at {centre}, dragged to {target}");
    }

    /// <summary>
    /// One target beyond each edge: left, right, top and bottom.
    /// </summary>
    public static TheoryData<float, float> FarAway => new() { { -400f, 360f }, { 2000f, 360f }, { 640f, -300f }, { 640f, 1200f } };

    [Theory]
    [MemberData(nameof(FarAway))]
    public void A_prop_dragged_off_the_picture_keeps_its_grab_on_it_clear_of_bars_and_banner(float x, float y)
    {
        var moon = Moon();

        Drag(moon, new Vector2(x, y));

        var grab = ScreenRectOf((RectTransform)moon.Transform.Find(PhotoScene.PropGrabName)!);
        var bar = ScreenRectOf(Host.Find("Main Bar").RectTransform!);
        Assert.True(grab.XMin >= 0f && grab.YMin >= 0f && grab.XMax <= 1280f, $"grab at {grab}");
        // The grab's lower edge may reach 644 at most: 720 less the 60 of the banner strip and a
        // gap of 16.
        Assert.True(grab.YMax <= 720f - 60f - 16f, $"grab at {grab} is within 16 px of the banner strip");
        Assert.True(grab.XMax <= bar.XMin, $"grab at {grab} reaches under the item bar at {bar}");
    }
}
