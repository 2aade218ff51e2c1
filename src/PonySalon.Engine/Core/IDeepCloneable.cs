namespace PonySalon.Engine;

/// <summary>
/// A field value that an instantiate copies for the clone (event lists, settings blocks) instead
/// of sharing it. References to objects inside the copied hierarchy go through <paramref name="map"/>.
/// </summary>
public interface IDeepCloneable
{
    object CloneFor(CloneMap map);
}

/// <summary>Original-to-copy lookup of one instantiate.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of an object or component of the copied hierarchy; anything else as it is.</summary>
    public T Remap<T>(T value) where T : class => map.TryGetValue(value, out var copy) ? (T)copy : value;

    internal object? RemapObject(object? value) => value is not null && map.TryGetValue(value, out var copy) ? copy : value;
}
