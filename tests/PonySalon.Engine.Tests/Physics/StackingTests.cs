/*
 * Checks the rule for which of several overlapping colliders is on top, first on bare StackKey
 * values and then through Physics2D queries. Layer decides first, then order, then z, then
 * creation, and colliders without a renderer come last. The queries read live objects, with no
 * frame run in between.
 */
using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests.Physics;

public sealed class StackingTests : EngineTest
{
    [Theory]
    [InlineData(3, 0, 0f, 1, 2, 9, -5f, 2, -1)]  // higher layer wins over order, z and creation
    [InlineData(1, 5, 0f, 1, 1, 2, 0f, 2, -1)]   // same layer: higher order
    [InlineData(1, 0, -1f, 1, 1, 0, 0f, 2, -1)]  // same order: nearer the camera
    [InlineData(1, 0, 0f, 2, 1, 0, 0f, 1, -1)]   // all else equal: created later
    [InlineData(-1, 9, 0f, 9, 0, 0, 0f, 1, 1)]   // no renderer sits below the lowest layer
    public void Topmost_comparison(int layerA, int orderA, float zA, long createdA, int layerB, int orderB, float zB, long createdB, int expectedSign)
    {
        var a = new StackKey(layerA, orderA, zA, createdA);
        var b = new StackKey(layerB, orderB, zB, createdB);
        // A negative sign means a is on top, so sorting with this comparison puts the top one
        // first.
        Assert.Equal(expectedSign, Math.Sign(StackKey.CompareTopFirst(a, b)));
        // Swapping the arguments must flip the sign, or a sort could give an inconsistent order.
        Assert.Equal(-expectedSign, Math.Sign(StackKey.CompareTopFirst(b, a)));
    }

    [Fact]
    public void Overlap_point_picks_the_drawn_top_and_lists_all_top_first()
    {
        GameObject Box(string name, string layer, int order, float z = 0f)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            var r = go.AddComponent<FlatRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return go;
        }
        // Front is created first and has the lowest order, so its layer alone puts it on top. Back
        // has order 10 and still falls below the Default boxes.
        Box("Front", "Foreground", 0);
        Box("Back", "Background", 10);
        Box("Middle", "Default", 3);
        // Ties with Middle on layer and order; the smaller z is nearer the camera and wins.
        Box("MiddleNear", "Default", 3, z: -1f);
        var bare = new GameObject("Bare");
        bare.AddComponent<BoxCollider2D>();
        var far = new GameObject("Far");
        far.Transform.Position = new Vector3(5f, 0f, 0f);
        far.AddComponent<BoxCollider2D>();

        Assert.Equal("Front", Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f))?.Name);
        // Bare covers the point with its default box but has no renderer, so it comes last. Far
        // spans x from 4.5 to 5.5 and is left out.
        Assert.Equal(["Front", "MiddleNear", "Middle", "Back", "Bare"], Physics2D.OverlapPointAll(new Vector2(0.2f, 0.2f)).Select(c => c.Name));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 3f)));
    }

    [Fact]
    public void Disabled_and_hidden_colliders_are_not_found()
    {
        // Both boxes would cover the origin, so an empty result shows that disabling the component
        // and hiding the object each take a collider out.
        var off = new GameObject("Off");
        off.AddComponent<BoxCollider2D>().Enabled = false;
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<BoxCollider2D>();
        hidden.SetActive(false);

        Assert.Empty(Physics2D.OverlapPointAll(Vector2.Zero));
    }

    /// <summary>
    /// Draws nothing; it exists to give a box a sorting layer and order.
    /// </summary>
    private sealed class FlatRenderer : Renderer
    {
        internal override void Emit(DrawList list, in RenderView view) { }
    }
}
