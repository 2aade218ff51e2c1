using System.Numerics;
using System.Runtime.CompilerServices;

namespace PonySalon.Engine;

/// <summary>
/// The tweenable value types as three floats and back. The type tests are constants to the JIT,
/// so each instantiation boils down to one conversion, with no boxing.
/// </summary>
internal static class VectorForm
{
    public static Vector3 ToVector<T>(T value) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            return new Vector3(Unsafe.As<T, float>(ref value), 0f, 0f);
        }
        if (typeof(T) == typeof(Vector2))
        {
            return new Vector3(Unsafe.As<T, Vector2>(ref value), 0f);
        }
        if (typeof(T) == typeof(Vector3))
        {
            return Unsafe.As<T, Vector3>(ref value);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported: use float, Vector2 or Vector3.");
    }

    public static T FromVector<T>(Vector3 value) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            var x = value.X;
            return Unsafe.As<float, T>(ref x);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var xy = new Vector2(value.X, value.Y);
            return Unsafe.As<Vector2, T>(ref xy);
        }
        if (typeof(T) == typeof(Vector3))
        {
            return Unsafe.As<Vector3, T>(ref value);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported: use float, Vector2 or Vector3.");
    }
}
