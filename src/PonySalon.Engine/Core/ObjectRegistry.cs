/*
 * Keeps the lists of objects and components that the frame works from, and decides when components
 * wake, start, update and go. RefreshLive runs Awake, OnEnable and OnDisable by comparing a
 * component's flags with its state, or defers that while a batch is open. Destroy requests set
 * marks at once and wait in queues; SyncPoint flushes them, lets newcomers join the update lists
 * and runs Start. Because marked objects stay listed until the sweep, loops and searches here
 * check the flags and not mere presence.
 */
namespace PonySalon.Engine;

/// <summary>
/// Every live object of the running engine, the per-frame component lists, and the sync point at
/// which creations and destructions join or leave those lists (see <see cref="Component"/>).
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> all = [];
    private readonly List<GameObject> roots = [];
    private readonly List<Component> joining = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> pendingDestroyComponents = [];
    private readonly List<GameObject> pendingDestroyObjects = [];
    /// <summary>
    /// May hold a component more than once; RefreshLive does nothing for one that is already up to
    /// date.
    /// </summary>
    private readonly List<Component> deferredActivation = [];
    private int batchDepth;
    private int leftSinceSweep;
    private long nextId;

    /// <summary>Raised for every component that leaves for good, after its OnDestroy.</summary>
    public event Action<Component>? ComponentDestroyed;

    public IReadOnlyList<GameObject> All => all;
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Components of types that handle application pause or focus, or triggers, and so on.</summary>
    internal IEnumerable<Component> LiveWith(MomentFlags flag)
    {
        // Runs lazily over the real list, so a caller whose handlers may create objects must take
        // a snapshot first: adding to the list breaks the enumeration.
        foreach (var go in all)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in go.Components)
            {
                // Given several flags at once, this accepts a component that has any of them.
                if (c.Live && (c.Moments & flag) != 0)
                {
                    yield return c;
                }
            }
        }
    }

    internal long NextObjectId() => nextId++;

    internal void Register(GameObject go)
    {
        // A new object has no parent yet, so it is entered as a root as well.
        go.SceneName = go.Runtime.Scenes.ActiveSceneName;
        all.Add(go);
        roots.Add(go);
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void AddComponentToFrame(Component c)
    {
        c.Moments = MomentScanner.For(c.GetType());
        // Types that override neither method never enter the frame lists and cost nothing per
        // frame.
        if ((c.Moments & (MomentFlags.Update | MomentFlags.LateUpdate)) != 0)
        {
            joining.Add(c);
        }
    }

    /// <summary>Defers Awake / OnEnable of everything created inside until the outermost batch ends.</summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        // Only the outermost call goes on. With an instantiate inside another batch the depth goes
        // 2, 1, 0, and the work is done at 0.
        if (--batchDepth > 0)
        {
            return;
        }
        batchDepth = 0;
        // Creation order; entries added while we go (objects made in Awake) are picked up too.
        for (var i = 0; i < deferredActivation.Count; i++)
        {
            RefreshLive(deferredActivation[i]);
        }
        deferredActivation.Clear();
    }

    /// <summary>Brings a component's Awake / OnEnable / OnDisable up to date with its flags.</summary>
    internal void RefreshLive(Component c)
    {
        if (batchDepth > 0)
        {
            deferredActivation.Add(c);
            return;
        }
        var go = c.GameObject;
        if (c.Destroyed)
        {
            return;
        }
        // Enabled is not asked for: a disabled component on an active object still gets Awake, and
        // only its OnEnable waits.
        if (!c.Awoken && go.ActiveInHierarchy && !c.DestroyRequested)
        {
            // Set before the call, so that a refresh caused by Awake itself cannot run it again,
            // and a failed Awake is not repeated.
            c.Awoken = true;
            Guarded(c, static x => x.CallAwake(), "Awake");
        }
        // Worked out after Awake, which may have disabled or destroyed the component.
        var shouldLive = c.Enabled && go.ActiveInHierarchy && !c.DestroyRequested && !go.IsDestroyed;
        if (shouldLive && !c.Live)
        {
            c.Live = true;
            Guarded(c, static x => x.CallOnEnable(), "OnEnable");
            if (!c.Started)
            {
                // A component switched off and on before the sync point is queued twice; the
                // Started check there lets Start run once.
                pendingStart.Add(c);
            }
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            Guarded(c, static x => x.CallOnDisable(), "OnDisable");
        }
    }

    // ---- Destruction ----

    internal void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        // The whole subtree is marked now but only its top is queued, since FinishObject walks
        // down to the children itself.
        MarkDestroyed(go);
        pendingDestroyObjects.Add(go);
    }

    private void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components)
        {
            // Live is left alone, so that Finish can still tell that OnDisable is due.
            c.DestroyRequested = true;
        }
        go.Runtime.Routines.StopAllOn(go);
        foreach (var child in go.Transform.Children)
        {
            MarkDestroyed(child.GameObject);
        }
    }

    internal void RequestDestroy(Component c)
    {
        if (c.DestroyRequested)
        {
            return;
        }
        c.DestroyRequested = true;
        c.GameObject.Runtime.Routines.StopAll(c);
        pendingDestroyComponents.Add(c);
    }

    /// <summary>Step 4 of the frame: destroys take effect, newcomers join the lists, Start runs.</summary>
    internal void SyncPoint()
    {
        FlushDestroys();
        if (joining.Count > 0)
        {
            foreach (var c in joining)
            {
                if (c.Destroyed)
                {
                    continue;
                }
                // A type that overrides both methods goes into both lists.
                if ((c.Moments & MomentFlags.Update) != 0) updaters.Add(c);
                if ((c.Moments & MomentFlags.LateUpdate) != 0) lateUpdaters.Add(c);
            }
            joining.Clear();
        }
        // Start may create or enable more components: they start in this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            // One disabled since it was queued is dropped; enabling it again queues it anew.
            if (c.Live && !c.Started)
            {
                c.Started = true;
                Guarded(c, static x => x.CallStart(), "Start");
            }
        }
        pendingStart.Clear();
        // Objects destroyed by a Start go now, so the frame never sees them.
        FlushDestroys();
    }

    private void FlushDestroys()
    {
        // OnDisable and OnDestroy may ask for more destruction. The queues are copied and emptied
        // first, so such requests land in fresh lists and get another round.
        while (pendingDestroyObjects.Count > 0 || pendingDestroyComponents.Count > 0)
        {
            var objects = pendingDestroyObjects.ToArray();
            var comps = pendingDestroyComponents.ToArray();
            pendingDestroyObjects.Clear();
            pendingDestroyComponents.Clear();
            foreach (var c in comps)
            {
                Finish(c);
                c.GameObject.RemoveComponentEntry(c);
            }
            foreach (var go in objects)
            {
                go.Transform.SetParentForDestroy();
                FinishObject(go);
            }
            updaters.RemoveAll(static c => c.Destroyed);
            lateUpdaters.RemoveAll(static c => c.Destroyed);
        }
        // One sweep for the whole batch: removing objects one by one would shift the lists once per object.
        if (leftSinceSweep > 0)
        {
            // Runs after all handlers, so during OnDestroy the leaving objects are still listed,
            // with IsDestroyed set.
            all.RemoveAll(static go => go.LeftRegistry);
            roots.RemoveAll(static go => go.LeftRegistry);
            leftSinceSweep = 0;
        }
    }

    private void FinishObject(GameObject go)
    {
        // An object's own components finish before those of its children. Copies are walked
        // because handlers may change both lists.
        foreach (var c in go.Components.ToArray())
        {
            Finish(c);
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            FinishObject(child.GameObject);
        }
        go.LeftRegistry = true;
        leftSinceSweep++;
    }

    private void Finish(Component c)
    {
        // A component destroyed by itself and again with its object sits in both queues; this
        // keeps its handlers from running twice.
        if (c.Destroyed)
        {
            return;
        }
        if (c.Live)
        {
            c.Live = false;
            Guarded(c, static x => x.CallOnDisable(), "OnDisable");
        }
        c.Destroyed = true;
        c.DestroyRequested = true;
        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (c.Awoken)
        {
            Guarded(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
        // Comes after OnDestroy, so calls scheduled in there are cancelled too, as is a delayed
        // destroy tied to a transform.
        c.GameObject.Runtime.DelayedCalls.Cancel(c, null, includeEngineActions: true);
        ComponentDestroyed?.Invoke(c);
    }

    /// <summary>A scene load: everything not marked to survive goes, at once.</summary>
    internal void DestroyAllExceptSurvivors()
    {
        foreach (var go in roots.ToArray())
        {
            if (!go.SurvivesLoads)
            {
                RequestDestroy(go);
            }
        }
        // Flushed here without waiting for the sync point, so the old objects are gone when this
        // returns.
        FlushDestroys();
    }

    // ---- Per-frame moments ----

    internal void RunUpdate()
    {
        for (var i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            // Started keeps Update from running ahead of Start when a component is enabled
            // mid-frame. The destroy check is needed because a marked component stays Live until
            // the flush.
            if (c.Live && c.Started && !c.DestroyRequested)
            {
                Guarded(c, static x => x.CallUpdate(), "Update");
            }
        }
    }

    internal void RunLateUpdate()
    {
        for (var i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (c.Live && c.Started && !c.DestroyRequested)
            {
                Guarded(c, static x => x.CallLateUpdate(), "LateUpdate");
            }
        }
    }

    /// <summary>Runs a moment; an exception becomes one error line, and the frame goes on.</summary>
    internal static void Guarded(Component c, Action<Component> moment, string momentName)
    {
        try
        {
            moment(c);
        }
        catch (Exception e)
        {
            Debug.LogError($"{c.GetType().Name}.{momentName} on {c.GameObject.Name}: {e.GetType().Name}: {e.Message}");
        }
    }

    // ---- Finding ----

    internal GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var go in all)
            {
                if (go.Name == nameOrPath && go.ActiveInHierarchy && !go.IsDestroyed)
                {
                    return go;
                }
            }
            return null;
        }
        // For "Menu/Panel/Title" the head is "Menu" and the rest "Panel/Title". The head may be
        // any object, not just a root, and if the path fails below one, the next of that name is
        // tried.
        var head = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        foreach (var go in all)
        {
            if (go.Name == head && !go.IsDestroyed)
            {
                var found = go.Transform.Find(rest)?.GameObject;
                // Checking the found object is enough, since it can be active only if its parents
                // are.
                if (found is { ActiveInHierarchy: true })
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag) =>
        all.FirstOrDefault(go => go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroyed);

    internal GameObject[] FindAllWithTag(string tag) =>
        all.Where(go => go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroyed).ToArray();

    /// <summary>
    /// Goes through objects in order of creation. The object must be active, but a disabled
    /// component on it still matches.
    /// </summary>
    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in all)
        {
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
