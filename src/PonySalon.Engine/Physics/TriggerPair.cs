using System.Runtime.CompilerServices;

namespace PonySalon.Engine;

/// <summary>Two colliders of different objects in contact, ordered by object so (a, b) and (b, a) match.</summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    public TriggerPair(Collider2D first, Collider2D second)
    {
        var swap = first.GameObject.Id > second.GameObject.Id;
        A = swap ? second : first;
        B = swap ? first : second;
    }

    public Collider2D A { get; }
    public Collider2D B { get; }

    public bool Equals(TriggerPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);
    public override bool Equals(object? obj) => obj is TriggerPair other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(A), RuntimeHelpers.GetHashCode(B));
}
