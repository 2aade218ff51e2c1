using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Alpha fades of images, texts and canvas groups (anything <see cref="IAlphaTarget"/>).</summary>
public static class FadeTweenExtensions
{
    /// <summary>Fades to <paramref name="alpha"/>; a duration of 0 sets it in this frame's tween step.</summary>
    public static Tween FadeTo(this IAlphaTarget target, float alpha, float duration)
    {
        var engine = target is Component c ? c.GameObject.Runtime.Tweens : EngineRuntime.Current.Tweens;
        var tween = engine.Take<FadeTween>();
        tween.Setup(target, alpha, duration);
        return engine.Start(tween);
    }
}
