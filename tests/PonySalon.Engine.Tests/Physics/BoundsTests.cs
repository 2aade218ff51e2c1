/*
 * Checks the world-space box that BoxCollider2D derives from its transform, offset and size, and
 * the Bounds operations built on it. Objects are created directly and no frame is run, so the
 * values must be right as soon as the properties are set. Bounds is the axis-aligned box around
 * the collider, while OverlapPoint tests the rotated shape itself.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Physics;

public sealed class BoundsTests : EngineTest
{
    /// <summary>
    /// Offset is scaled and rotated with the object. In the fourth row offset 1 at scale 2 puts the
    /// centre at x = 2 with half width 1, giving 1 to 3. A turn of 90 degrees swaps width and
    /// height, and 45 degrees widens a unit box to half its diagonal, 0.7071. In the last row scale
    /// -1 mirrors the offset to x = -1 while min stays below max.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3, Vector2, Vector2, Vector2, Vector2> Boxes => new()
    {
        // position, rotation, scale, offset, size -> min, max
        { Vector3.Zero, 0f, Vector3.One, Vector2.Zero, new Vector2(2f, 1f), new Vector2(-1f, -0.5f), new Vector2(1f, 0.5f) },
        { new Vector3(3f, 1f, 0f), 0f, Vector3.One, Vector2.Zero, Vector2.One, new Vector2(2.5f, 0.5f), new Vector2(3.5f, 1.5f) },
        { Vector3.Zero, 0f, new Vector3(2f, 3f, 1f), Vector2.Zero, Vector2.One, new Vector2(-1f, -1.5f), new Vector2(1f, 1.5f) },
        { Vector3.Zero, 0f, new Vector3(2f, 2f, 1f), new Vector2(1f, 0f), Vector2.One, new Vector2(1f, -1f), new Vector2(3f, 1f) },
        { Vector3.Zero, 90f, Vector3.One, Vector2.Zero, new Vector2(2f, 1f), new Vector2(-0.5f, -1f), new Vector2(0.5f, 1f) },
        { Vector3.Zero, 45f, Vector3.One, Vector2.Zero, Vector2.One, new Vector2(-0.7071f, -0.7071f), new Vector2(0.7071f, 0.7071f) },
        { Vector3.Zero, 0f, new Vector3(-1f, 1f, 1f), new Vector2(1f, 0f), Vector2.One, new Vector2(-1.5f, -0.5f), new Vector2(-0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void World_bounds_follow_position_rotation_scale_and_offset(Vector3 position, float rotation, Vector3 scale, Vector2 offset, Vector2 size, Vector2 min, Vector2 max)
    {
        var go = new GameObject("Box");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = scale;
        var box = go.AddComponent<BoxCollider2D>();
        box.Offset = offset;
        box.Size = size;

        var bounds = box.Bounds;
        // Compared to three decimals, since rotation brings in rounding error.
        Assert.Equal(min.X, bounds.Min.X, 3);
        Assert.Equal(min.Y, bounds.Min.Y, 3);
        Assert.Equal(max.X, bounds.Max.X, 3);
        Assert.Equal(max.Y, bounds.Max.Y, 3);
    }

    [Fact]
    public void Bounds_of_a_scaled_parent_apply_to_the_child()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var box = child.AddComponent<BoxCollider2D>();

        // The centre is the parent's 1 plus local 1 times scale 2, which is 3. The default 1 x 1
        // box doubles to 2 x 2.
        Assert.Equal(new Bounds(new Vector2(3f, 0f), new Vector2(2f, 2f)), box.Bounds);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 2f, true)]
    [InlineData(1f, 0f, 1f, 1f, true)] // touching edges count
    [InlineData(1.01f, 0f, 1f, 1f, false)]
    [InlineData(0f, 3f, 2f, 2f, false)]
    public void Boxes_intersect_when_they_overlap_or_touch(float x, float y, float w, float h, bool expected)
    {
        // The unit box ends at x = 0.5. A second one centred at 1 starts at 0.5 and touches; at
        // 1.01 it starts at 0.51 and misses.
        var unit = new Bounds(Vector2.Zero, Vector2.One);
        var other = new Bounds(new Vector2(x, y), new Vector2(w, h));
        Assert.Equal(expected, unit.Intersects(other));
        // Asked both ways round, because the answer must not depend on which box is the receiver.
        Assert.Equal(expected, other.Intersects(unit));
    }

    [Fact]
    public void A_rotated_box_does_not_contain_the_corners_of_its_bounds()
    {
        var go = new GameObject("Diamond");
        go.Transform.Rotation = 45f;
        var box = go.AddComponent<BoxCollider2D>();

        // The turned box is a diamond holding points where |x| + |y| is at most 0.7071. The point
        // (0.65, 0.65) sums to 1.3 and lies outside it, though inside the bounds of 0.7071 on both
        // axes.
        Assert.True(box.Bounds.Contains(new Vector2(0.65f, 0.65f)));
        Assert.False(box.OverlapPoint(new Vector2(0.65f, 0.65f)));
        Assert.True(box.OverlapPoint(new Vector2(0.7f, 0f)));
    }
}
