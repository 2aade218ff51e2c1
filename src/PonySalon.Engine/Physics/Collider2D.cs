namespace PonySalon.Engine;

/// <summary>Base of 2D colliders.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
