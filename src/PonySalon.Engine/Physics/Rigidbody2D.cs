namespace PonySalon.Engine;

/// <summary>
/// Marks an object as a body: triggers report contacts only when one side has a body.
/// Nothing is integrated; dragged tools are moved by their scripts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>A body that is not simulated takes no part in contacts.</summary>
    public bool Simulated { get; set; } = true;

    public float GravityScale { get; set; } = 1f;
}
