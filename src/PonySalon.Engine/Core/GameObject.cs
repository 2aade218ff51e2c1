/*
 * Holds a scene object's name, active state and ordered component list, and leaves whatever spans
 * several objects to its engine's registry. The constructor builds the transform and then
 * registers the object; AddComponent enters a component with the registry and brings its Awake and
 * OnEnable up to date. ActiveInHierarchy is a stored result that SetActive renews for the whole
 * subtree through RefreshActiveInHierarchy. Destroy only marks and queues its target: OnDisable
 * and OnDestroy run when the registry next flushes its queues.
 */
using System.Reflection;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and an ordered list of components.
/// Created objects belong to the running engine's active scene until destroyed.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", bool ui = false)
    {
        Runtime = EngineRuntime.Current;
        Name = name;
        Id = Runtime.Objects.NextObjectId();
        Transform = ui ? new RectTransform() : new Transform();
        // Linked by hand instead of through AddComponent, so RefreshLive is not called here. The
        // transform takes index 0 of the component list, ahead of whatever is added later.
        Transform.GameObject = this;
        components.Add(Transform);
        Runtime.Objects.Register(this);
        Runtime.Objects.AddComponentToFrame(Transform);
    }

    /// <summary>A new object with a <see cref="RectTransform"/>, for UI.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, ui: true);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        return go;
    }

    internal EngineRuntime Runtime { get; }
    internal long Id { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Stored, not worked out on each read. RefreshActiveInHierarchy is the one place that writes
    /// it, so a change to anything it depends on must be followed by that call.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;
    /// <summary>
    /// Turns true as soon as destruction is requested, while the object is still in the registry's
    /// lists and before its OnDestroy has run.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroyed and finished; the registry drops it from its lists at the end of the flush.</summary>
    internal bool LeftRegistry { get; set; }
    public bool SurvivesLoads { get; private set; }

    /// <summary>The build-list name of the scene that created this object.</summary>
    public string SceneName { get; internal set; } = "";

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    // ---- Components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor, or CreateInstance throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        // The owner must be set first: RefreshLive reads it, and on an active object Awake and
        // OnEnable run before this method returns. Inside a registry batch they wait until the
        // batch ends.
        component.GameObject = this;
        components.Add(component);
        Runtime.Objects.AddComponentToFrame(component);
        Runtime.Objects.RefreshLive(component);
        return component;
    }

    /// <summary>
    /// The first match in order of adding. T may be an interface, and a disabled component counts;
    /// one waiting to be destroyed does not, although it is still in the list.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.DestroyRequested)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class =>
        components.Where(c => !c.DestroyRequested).OfType<T>().ToArray();

    /// <summary>First match on this object or below, depth first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be given up here.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(found, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and pays no heed to whether it or its parents
        // are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    // ---- Messages ----

    /// <summary>Calls <paramref name="methodName"/> (no parameter, or one taking <paramref name="argument"/>)
    /// on every component that has it; logs an error when none does.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        var received = false;
        // A copy, because a receiver may add or remove components. The destroy check inside the
        // loop still skips a component that an earlier receiver has just destroyed.
        foreach (var c in components.ToArray())
        {
            if (c.DestroyRequested)
            {
                continue;
            }
            received |= MethodCaller.TryCall(c, methodName, argument);
        }
        if (!received)
        {
            Debug.LogError($"SendMessage {methodName} has no receiver on {Name}.");
        }
    }

    // ---- Finding ----

    /// <summary>The first active object of that name, or of a "Parent/Child" path.</summary>
    public static GameObject? Find(string nameOrPath) => EngineRuntime.Current.Objects.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Objects.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Current.Objects.FindAllWithTag(tag);

    /// <summary>The first live component of that type on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : class => EngineRuntime.Current.Objects.FindObjectOfType<T>();

    // ---- Lifetime ----

    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            // Tied to the transform so that the pending call is cancelled when the object is
            // finished off earlier by another route.
            target.Runtime.DelayedCalls.ScheduleAction(target.Transform, () => Destroy(target), delaySeconds);
            return;
        }
        target.Runtime.Objects.RequestDestroy(target);
    }

    public static void Destroy(Component? target)
    {
        if (target is null)
        {
            return;
        }
        // An object cannot exist without its transform, so destroying that destroys the object.
        if (target is Transform)
        {
            Destroy(target.GameObject);
            return;
        }
        target.GameObject.Runtime.Objects.RequestDestroy(target);
    }

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent);

    /// <summary>
    /// The mark goes on the root because a scene load looks at roots only, and children share the
    /// fate of their root.
    /// </summary>
    internal void MarkSurvivesLoads() => Transform.Root.GameObject.SurvivesLoads = true;

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    /// <summary>Recomputes active-in-hierarchy for this subtree, running enable / disable moments.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // An object without a parent depends on its own flag alone. A child with its flag on under
        // a parent just switched off gets true && false, so it turns inactive while ActiveSelf
        // stays true.
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now != ActiveInHierarchy)
        {
            // Must be stored before the loop below, since RefreshLive reads it to choose between
            // OnEnable and OnDisable. Routines are stopped before any OnDisable runs.
            ActiveInHierarchy = now;
            if (!now)
            {
                Runtime.Routines.StopAllOn(this);
            }
            // A copy, because OnEnable and OnDisable may change the component list; the children
            // below are copied for the same reason.
            foreach (var c in components.ToArray())
            {
                Runtime.Objects.RefreshLive(c);
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.RefreshActiveInHierarchy();
        }
    }

    public override string ToString() => Name;
}
