using System.Collections;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// Base of every behaviour placed on a <see cref="GameObject"/>.
///
/// Moments, and when they run:
/// - <c>Awake</c>: once, the first time the object is active in the hierarchy (at once when the
///   component is added to an active object; for objects built by a scene load or an instantiate,
///   after the whole batch exists, so fields set by the builder are already in place).
/// - <c>OnEnable</c> / <c>OnDisable</c>: at once, whenever the component becomes (or stops being)
///   enabled on an object active in the hierarchy. Parents run before children.
/// - <c>Start</c>: once, before the component's first <c>Update</c>, at the frame's sync point.
/// - <c>OnDestroy</c>: at the sync point after <c>Destroy</c> (or at a scene load).
///
/// One frame runs, in this order:
///  1. input is read;
///  2. fixed steps of 0.02 s: trigger stay / exit;
///  3. pointer and UI events (press, release, click, drags; collider mouse callbacks);
///  4. the sync point: pending destroys run OnDisable / OnDestroy and leave the frame lists,
///     components created or first enabled since the last sync point join them, then <c>Start</c>
///     runs for the newcomers;
///  5. <c>Update</c>;
///  6. due delayed calls (by due time, then by order of scheduling), then timed routines;
///  7. tweens;
///  8. <c>LateUpdate</c>, then sounds that have played to their end stop;
///  9. draw;
/// 10. routines waiting for the end of the frame;
/// 11. a requested scene load takes effect.
/// A component disabled mid-frame gets no further per-frame calls from that moment on; one
/// created mid-frame gets its first calls in the next frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>Enabled components receive per-frame moments while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            GameObject.Runtime.Objects.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }
    internal bool DestroyRequested { get; set; }
    internal bool Destroyed { get; set; }
    internal MomentFlags Moments { get; set; }

    // ---- Moments ----
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    // ---- Components of the same object ----
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- Delayed calls by method name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/>
    /// of scaled time (0: next frame). Runs while the object is hidden; cancelled when this component goes.</summary>
    public void Invoke(string methodName, float seconds) =>
        GameObject.Runtime.DelayedCalls.Schedule(this, methodName, seconds, repeatRate: -1f);

    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        GameObject.Runtime.DelayedCalls.Schedule(this, methodName, seconds, repeatRate <= 0f ? 0.0001f : repeatRate);

    public void CancelInvoke() => GameObject.Runtime.DelayedCalls.Cancel(this, null);
    public void CancelInvoke(string methodName) => GameObject.Runtime.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking() => GameObject.Runtime.DelayedCalls.IsPending(this, null);
    public bool IsInvoking(string methodName) => GameObject.Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Calls <paramref name="methodName"/> on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    // ---- Timed routines ----

    /// <summary>Runs the routine up to its first yield now, then resumes it as its yields allow.
    /// Stops when this object is hidden or destroyed (not when only this component is disabled).</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => GameObject.Runtime.Routines.Stop(routine);
    public void StopAllCoroutines() => GameObject.Runtime.Routines.StopAll(this);

    // ---- Objects ----
    public static void Destroy(GameObject? target, float delaySeconds = 0f) => GameObject.Destroy(target, delaySeconds);
    public static void Destroy(Component? target) => GameObject.Destroy(target);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => GameObject.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = GameObject.Instantiate(original.GameObject, parent);
        return copy.GetComponents<T>()[Array.IndexOf(original.GameObject.GetComponents<T>(), original)];
    }

    public static void DontDestroyOnLoad(GameObject target) => target.MarkSurvivesLoads();

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
