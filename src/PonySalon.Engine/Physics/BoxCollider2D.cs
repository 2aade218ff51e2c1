/*
 * Places the box through the transform's world matrix, read afresh on each call. Bounds carries
 * the corners out to world space, while OverlapPoint brings the point back into local space.
 */
using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A box in the object's local units, moved, scaled and rotated with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var half = Size * 0.5f;
            var c0 = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), m);
            var c1 = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), m);
            var c2 = Vector2.Transform(Offset + new Vector2(half.X, half.Y), m);
            var c3 = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), m);
            // Rotation can make any corner the outermost, so all four are compared: a unit box
            // turned 45 degrees gets bounds about 1.41 wide.
            return Bounds.FromMinMax(Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3)), Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3)));
        }
    }

    /// <summary>Tests against the rotated box itself, not its bounds.</summary>
    public override bool OverlapPoint(Vector2 point)
    {
        // A zero scale leaves the matrix without an inverse, and then no point hits.
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inverse))
        {
            return false;
        }
        var local = Vector2.Transform(point, inverse) - Offset;
        var half = Size * 0.5f;
        // The absolute half size lets a negative Size act as a positive one; the small margin
        // absorbs rounding at the edges.
        return MathF.Abs(local.X) <= MathF.Abs(half.X) + 1e-5f && MathF.Abs(local.Y) <= MathF.Abs(half.Y) + 1e-5f;
    }
}
