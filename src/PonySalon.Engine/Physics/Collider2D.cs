using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// Base of 2D colliders. A collider takes part in queries and trigger contacts while it is enabled
/// on an active object; it joins the physics world when enabled and leaves when disabled.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body on this collider's object, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponent<Rigidbody2D>();

    internal int WorldSlot { get; set; } = -1;

    /// <summary>True when the world point lies inside the collider's shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    protected sealed override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected sealed override void OnDisable() => GameObject.Runtime.Physics.Remove(this);
}
