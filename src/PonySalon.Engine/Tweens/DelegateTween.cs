using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A tween of anything, through a getter and a setter (float, Vector2 or Vector3).</summary>
internal sealed class DelegateTween<T>(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration)
    : VectorTween(engine, null, VectorForm.ToVector(endValue), duration)
    where T : struct
{
    protected override Vector3 Read() => VectorForm.ToVector(getter());

    protected override void Write(Vector3 value) => setter(VectorForm.FromVector<T>(value));
}
