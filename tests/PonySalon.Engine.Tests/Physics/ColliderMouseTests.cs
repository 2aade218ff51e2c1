/*
 * Sends pointer input through the headless host and checks which collider's component gets the
 * mouse callbacks, and in what order. World points are turned into screen points with the default
 * view, since input arrives in pixels. The target is chosen at the press and keeps the drag until
 * release. MouseRecorder logs the calls as words, so one list shows both order and count.
 */
using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests.Physics;

public sealed class ColliderMouseTests : EngineTest
{
    [Fact]
    public void Press_drag_release_go_to_the_topmost_collider_under_the_finger()
    {
        MouseRecorder comb = null!;
        MouseRecorder below = null!;
        Build(() =>
        {
            // The table lies under the comb and covers the press point too. Neither has a
            // renderer, so the comb is on top because it was created later.
            below = new GameObject("Table").AddComponent<MouseRecorder>();
            below.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
            var go = new GameObject("Comb") { Tag = "Comb" };
            go.AddComponent<BoxCollider2D>();
            comb = go.AddComponent<MouseRecorder>();
        });
        Host.Step();
        var view = RenderView.Default;
        var onComb = view.WorldToScreen(Vector2.Zero);
        // The table reaches to x = 2, so the release point is off both colliders.
        var offComb = view.WorldToScreen(new Vector2(3f, 0f));

        // Held for three moves, then released away from the comb: it keeps the drag.
        Host.DragScreen([onComb, onComb + new Vector2(20, 0), onComb + new Vector2(40, 0), offComb]);

        // The first point gives Down, the other three one Drag each, and the release gives Up even
        // though the finger is off the comb.
        Assert.Equal(["Down", "Drag", "Drag", "Drag", "Up"], comb.Seen);
        Assert.Empty(below.Seen);
    }

    [Fact]
    public void Drag_repeats_while_the_finger_is_held_still()
    {
        var comb = CombAtOrigin();
        Host.Input.QueuePointerDown(RenderView.Default.WorldToScreen(Vector2.Zero));
        Host.Step(4);

        // One press is queued and nothing more. The first step reports Down and the three after it
        // report Drag.
        Assert.Equal(["Down", "Drag", "Drag", "Drag"], comb.Seen);
    }

    [Fact]
    public void A_press_on_empty_space_calls_nobody()
    {
        var comb = CombAtOrigin();
        var empty = RenderView.Default.WorldToScreen(new Vector2(4f, 4f));
        // The drag ends on top of the comb, which still hears nothing because the press did not
        // start there.
        Host.DragScreen([empty, RenderView.Default.WorldToScreen(Vector2.Zero)]);

        Assert.Empty(comb.Seen);
    }

    private sealed class MouseRecorder : Component
    {
        public List<string> Seen { get; } = [];
        protected internal override void OnMouseDown() => Seen.Add("Down");
        protected internal override void OnMouseDrag() => Seen.Add("Drag");
        protected internal override void OnMouseUp() => Seen.Add("Up");
    }

    /// <summary>A 1 x 1 collider at the world origin that records its mouse callbacks.</summary>
    private MouseRecorder CombAtOrigin()
    {
        MouseRecorder comb = null!;
        Build(() =>
        {
            var go = new GameObject("Comb");
            go.AddComponent<BoxCollider2D>();
            comb = go.AddComponent<MouseRecorder>();
        });
        Host.Step();
        return comb;
    }
}
