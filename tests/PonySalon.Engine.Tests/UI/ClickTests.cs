/*
 * Checks which pointer gestures count as a click on a button, and what else can stop one: a
 * disabled button or group, an image on top, or a scroll list that takes over the drag. Tests
 * build a scene, send taps or drags through the host, then read the shared click counter that the
 * button's handler raises. The scene has to be built before input is sent, as the button and
 * canvas fields are null until then.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

public sealed class ClickTests : EngineTest
{
    private int clicks;
    private Button button = null!;
    private Canvas canvas = null!;

    /// <summary>
    /// The button is centred and 200 by 100, so it covers x -100 to 100 and y -50 to 50 from the
    /// canvas centre.
    /// </summary>
    private void BuildButton()
    {
        Build(() =>
        {
            canvas = Ui.Canvas();
            button = Ui.Button(canvas.Transform, "Play", Vector2.Zero, new Vector2(200, 100), () => clicks++);
        });
    }

    /// <summary>
    /// The first point is the press and the last the release; x = 300 lies outside the button.
    /// Leaving it in between does not cancel the click, since nothing here takes the drag.
    /// </summary>
    public static TheoryData<string, Vector2[], int> Gestures => new()
    {
        { "tap on it", [Ui.Screen(0, 0), Ui.Screen(0, 0)], 1 },
        { "press on it, release elsewhere", [Ui.Screen(0, 0), Ui.Screen(300, 0)], 0 },
        { "press elsewhere, release on it", [Ui.Screen(300, 0), Ui.Screen(0, 0)], 0 },
        { "drag away and back", [Ui.Screen(0, 0), Ui.Screen(300, 0), Ui.Screen(10, 0)], 1 },
        { "slide within it", [Ui.Screen(-80, 0), Ui.Screen(80, 0)], 1 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_press_and_release_over_the_same_button(string gesture, Vector2[] path, int expected)
    {
        BuildButton();
        Host.DragScreen(path);
        Assert.True(expected == clicks, gesture);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_but_still_clicks_from_code()
    {
        BuildButton();
        button.Interactable = false;
        Host.Tap("Play");
        Assert.Equal(0, clicks);
        // Invoking the event directly skips the pointer path, where the interactable check
        // applies.
        button.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 1)]
    public void An_image_on_top_blocks_the_button_only_while_it_catches_the_pointer(bool raycastTarget, bool blockingGroup, int expected)
    {
        BuildButton();
        // A later sibling lies on top, and 400 by 400 covers the whole button.
        var cover = Ui.Image(canvas.Transform, "Cover", Vector2.Zero, new Vector2(400, 400));
        cover.RaycastTarget = raycastTarget;
        // The group is added only for a cover that catches the pointer, so the last case has no
        // group at all and its blockingGroup value is unused.
        if (raycastTarget)
        {
            cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = blockingGroup;
        }
        Host.Tap("Play");
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_buttons_below()
    {
        BuildButton();
        // The group sits on the canvas, an ancestor, so the button reports itself disabled without
        // its own flag being touched.
        canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Host.Tap("Play");
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void A_button_inside_a_scroll_list_gives_way_to_the_scroll_drag()
    {
        Build(() =>
        {
            canvas = Ui.Canvas();
            var list = Ui.Image(canvas.Transform, "List", Vector2.Zero, new Vector2(600, 300));
            var content = Ui.Image(list.Transform, "Content", Vector2.Zero, new Vector2(1200, 300));
            var scroll = list.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content.RectTransform;
            button = Ui.Button(content.Transform, "Item", Vector2.Zero, new Vector2(100, 100), () => clicks++);
        });
        // Press and release are both on the item, yet the 30 px move in between starts a scroll,
        // which costs the click. The tap afterwards shows that the button is not left blocked.
        Host.DragScreen([Ui.Screen(0, 0), Ui.Screen(30, 0), Ui.Screen(0, 0)]);
        Assert.Equal(0, clicks);
        Host.Tap("Item");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_last_pressed_button_is_the_selected_object()
    {
        BuildButton();
        Assert.Null(EventSystem.CurrentSelectedGameObject);
        Host.Tap("Play");
        Assert.Same(button.GameObject, EventSystem.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_pressed_button_tints_its_image_until_release()
    {
        BuildButton();
        var image = button.GameObject.GetComponent<Image>()!;
        Host.Input.QueuePointerDown(Ui.Screen(0, 0));
        Host.Step();
        // The button's image is the only thing drawn, so it is the first command. The tint is
        // looked for in the drawn colour and has to be gone one frame after release.
        var pressed = Host.Runtime.Renderer.DrawList.Commands[0].Color;
        Host.Input.QueuePointerUp(Ui.Screen(0, 0));
        Host.Step();
        var released = Host.Runtime.Renderer.DrawList.Commands[0].Color;
        Assert.True(pressed.R < image.Color.R);
        Assert.Equal(image.Color, released);
    }
}
