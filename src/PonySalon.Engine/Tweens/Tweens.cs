using System.Numerics;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// Game-facing tweens of the running engine: tweens of anything through a getter and a setter,
/// and operations on all tweens of one target (a transform, a component, or a game object, which
/// covers every component on it).
/// </summary>
public static class Tweens
{
    private static TweenEngine Engine => EngineRuntime.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(getter, setter, endValue, duration);

    public static int Pause(object target) => Engine.Pause(target);
    public static int Play(object target) => Engine.Play(target);
    public static int Restart(object target) => Engine.Restart(target);
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);
    public static bool IsTweening(object target) => Engine.IsTweening(target);
    public static void KillAll(bool complete = false) => Engine.KillAll(complete);
    public static int ActiveCount => Engine.ActiveCount;

    private static Tween Start<T>(Func<T> getter, Action<T> setter, T endValue, float duration) where T : struct
    {
        var engine = Engine;
        var tween = engine.Take<DelegateTween<T>>();
        tween.Setup(getter, setter, endValue, duration);
        return engine.Start(tween);
    }
}
