namespace PonySalon.Engine;

/// <summary>How a body moves. Bodies here only mark objects for trigger contacts; none is simulated.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
