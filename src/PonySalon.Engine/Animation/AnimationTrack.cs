using System.Numerics;

namespace PonySalon.Engine;

/// <summary>Keyframes of one property of the object at <see cref="Path"/> below the animator ("" is the animator's own).</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;

    public AnimationTrack(string path, AnimatedProperty property, IEnumerable<Keyframe> keyframes)
    {
        Path = path;
        Property = property;
        keys = keyframes.OrderBy(k => k.Time).ToArray();
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keyframes));
        }
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keyframes => keys;

    /// <summary>Linear between the keys around <paramref name="time"/>, held before the first and after the last.</summary>
    public Vector3 SampleValue(float time)
    {
        var i = IndexAtOrBefore(time);
        if (i < 0)
        {
            return keys[0].Value;
        }
        if (i == keys.Length - 1)
        {
            return keys[i].Value;
        }
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        var t = span <= 0f ? 1f : (time - a.Time) / span;
        return Vector3.Lerp(a.Value, b.Value, t);
    }

    /// <summary>The sprite of the last key at or before <paramref name="time"/>.</summary>
    public Sprite? SampleSprite(float time) => keys[Math.Max(0, IndexAtOrBefore(time))].Sprite;

    private int IndexAtOrBefore(float time)
    {
        var found = -1;
        for (var i = 0; i < keys.Length && keys[i].Time <= time; i++)
        {
            found = i;
        }
        return found;
    }
}
