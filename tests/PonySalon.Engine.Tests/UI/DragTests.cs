/*
 * Checks how a pointer drag turns into events and into scrolling. One test records the handler
 * calls on a parent panel, while the others drag a list made by BuildList and read its content's
 * anchored position. Input goes through the host as a path of screen points, pressed at the first
 * and released at the last.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

public sealed class DragTests : EngineTest
{
    /// <summary>
    /// Handles clicks and drags in one component, so a single list shows the order across both
    /// kinds of event.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; } = [];
        public void OnPointerDown(PointerEventData e) => Seen.Add("down");
        public void OnPointerUp(PointerEventData e) => Seen.Add("up");
        public void OnPointerClick(PointerEventData e) => Seen.Add("click");
        public void OnBeginDrag(PointerEventData e) => Seen.Add("begin");
        /// <summary>
        /// Delta is the step since the previous pointer position: the move from 4 to 20 records 16,
        /// not the 20 since the press.
        /// </summary>
        public void OnDrag(PointerEventData e) => Seen.Add($"drag {e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => Seen.Add("end");
    }

    [Fact]
    public void Events_bubble_to_the_parent_and_pointer_up_comes_before_drag_end()
    {
        Recorder recorder = null!;
        Build(() =>
        {
            var canvas = Ui.Canvas();
            var panel = Ui.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(400, 400));
            recorder = panel.GameObject.AddComponent<Recorder>();
            // The sticker has no handlers and reaches only to x = 25. The press lands on it and
            // the release at 30 on the bare panel, but both lead to the panel, so it still gets a
            // click.
            Ui.Image(panel.Transform, "Sticker", Vector2.Zero, new Vector2(50, 50));
        });
        Host.DragScreen([Ui.Screen(0, 0), Ui.Screen(4, 0), Ui.Screen(20, 0), Ui.Screen(30, 0)]);
        // The first 4 px stay under the drag threshold; the move that crosses it begins and drags.
        Assert.Equal(["down", "begin", "drag 16", "drag 10", "up", "click", "end"], recorder.Seen);
    }

    /// <summary>
    /// Content 1000 wide in a viewport 400 wide leaves 600 to scroll, so X ranges from -600 (right
    /// end) to 0 (left end). Only horizontal scrolling is on.
    /// </summary>
    private ScrollRect BuildList(bool inertia)
    {
        ScrollRect scroll = null!;
        Build(() =>
        {
            var canvas = Ui.Canvas();
            var list = Ui.Image(canvas.Transform, "List", Vector2.Zero, new Vector2(400, 200));
            var content = Ui.Image(list.Transform, "Content", Vector2.Zero, new Vector2(400, 200));
            // Content 1000 wide, its left edge on the viewport's left edge.
            content.RectTransform.Layout(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1000, 200), new Vector2(0f, 0.5f));
            scroll = list.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content.RectTransform;
            scroll.Vertical = false;
            scroll.Inertia = inertia;
        });
        return scroll;
    }

    [Theory]
    [InlineData(-150f, -150f)]
    [InlineData(-900f, -600f)]
    [InlineData(200f, 0f)]
    public void Dragging_a_list_moves_its_content_within_the_viewport(float dragX, float expectedX)
    {
        var scroll = BuildList(inertia: false);
        // The path also climbs 60 px, which must not move the content, as vertical scrolling is
        // off. A drag of -900 stops at -600, and one of 200 to the right stays at 0.
        Host.DragScreen([Ui.Screen(0, 0), Ui.Screen(dragX / 2, 30), Ui.Screen(dragX, 60)]);
        Assert.Equal(expectedX, scroll.Content!.AnchoredPosition.X, 0.01f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_flicked_list_keeps_gliding_then_stops()
    {
        var scroll = BuildList(inertia: true);
        Host.DragScreen([Ui.Screen(0, 0), Ui.Screen(-20, 0), Ui.Screen(-40, 0)]);
        // Read before more time passes, as the reference for the glide that follows the release.
        var released = scroll.Content!.AnchoredPosition.X;
        Host.Advance(0.2f);
        var gliding = scroll.Content.AnchoredPosition.X;
        Host.Advance(5f);
        Assert.True(gliding < released);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The list may come to rest further left than it was after 0.2 s, but neither past its end
        // nor back to the right.
        Assert.InRange(scroll.Content.AnchoredPosition.X, -600f, gliding);
    }

    [Fact]
    public void A_disabled_list_does_not_scroll()
    {
        var scroll = BuildList(inertia: false);
        scroll.Enabled = false;
        Host.DragScreen([Ui.Screen(0, 0), Ui.Screen(-100, 0)]);
        Assert.Equal(Vector2.Zero, scroll.Content!.AnchoredPosition);
    }
}
