/*
 * Lets VectorTween animate any value reached through two delegates: VectorForm widens what the
 * getter returns to a Vector3, and turns each result back into T for the setter.
 */
using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A tween of anything, through a getter and a setter (float, Vector2 or Vector3).</summary>
internal sealed class DelegateTween<T> : VectorTween
    where T : struct
{
    private Func<T> getter = null!;
    private Action<T> setter = null!;

    public void Setup(Func<T> read, Action<T> write, T endValue, float duration)
    {
        getter = read;
        setter = write;
        // No owner is passed, as delegates name no object to tie the tween to.
        ResetTo(null, VectorForm.ToVector(endValue), duration);
    }

    protected override Vector3 Read() => VectorForm.ToVector(getter());

    protected override void Write(Vector3 value) => setter(VectorForm.FromVector<T>(value));

    private protected override void ReleaseTargets()
    {
        // Dropping the delegates frees whatever they captured; Setup must run again before Read or
        // Write.
        getter = null!;
        setter = null!;
    }
}
