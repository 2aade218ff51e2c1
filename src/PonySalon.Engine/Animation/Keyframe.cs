using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A value at a clip time. One-number properties (rotation, alpha) use x.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Sprite? Sprite = null)
{
    public static Keyframe Of(float time, float value) => new(time, new Vector3(value, 0f, 0f));
    public static Keyframe Of(float time, Vector3 value) => new(time, value);
    public static Keyframe Of(float time, Sprite? sprite) => new(time, Vector3.Zero, sprite);
}
