namespace PonySalon.Engine;

/// <summary>Where particles are born and which way they go.</summary>
public enum ParticleShape
{
    /// <summary>From a base of the shape radius, upward (the object's up), spread by the cone angle.</summary>
    Cone,
    /// <summary>From anywhere in a circle of the shape radius, outward from its centre.</summary>
    Circle,
}
