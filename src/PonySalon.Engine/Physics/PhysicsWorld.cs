namespace PonySalon.Engine;

/// <summary>2D collider queries and trigger contacts, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    public PhysicsWorld(ObjectRegistry objects) => Objects = objects;

    private ObjectRegistry Objects { get; }

    /// <summary>Step 2 of the frame, once per fixed step.</summary>
    internal void FixedStep()
    {
        _ = Objects;
    }
}
