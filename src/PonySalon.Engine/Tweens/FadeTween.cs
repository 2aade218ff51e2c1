using System.Numerics;

namespace PonySalon.Engine;

/// <summary>An alpha fade. Overshooting eases are held to [0, 1], the only alphas there are.</summary>
internal sealed class FadeTween : VectorTween
{
    private IAlphaTarget target = null!;

    public void Setup(IAlphaTarget faded, float endAlpha, float duration)
    {
        target = faded;
        ResetTo(faded, new Vector3(endAlpha, 0f, 0f), duration);
    }

    protected override Vector3 Read() => new(target.Alpha, 0f, 0f);

    protected override void Write(Vector3 value) => target.Alpha = Mathf.Clamp01(value.X);

    private protected override void ReleaseTargets() => target = null!;
}
