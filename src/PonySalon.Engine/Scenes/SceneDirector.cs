namespace PonySalon.Engine;

/// <summary>
/// The build list and the active scene. A load asked for during a frame takes effect at the end
/// of that frame: every object not marked to survive is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneDirector
{
    private readonly List<SceneDefinition> buildList = [];
    private readonly Dictionary<string, SceneDefinition> extras = [];
    private readonly ObjectRegistry objects;
    private SceneDefinition? pending;

    public SceneDirector(ObjectRegistry objects) => this.objects = objects;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised during a load that releases memory, once the scene left behind has been collected
    /// and before the next one is built: a display frees the art only that scene drew, so the new scene's
    /// art never comes up beside it.</summary>
    public event Action? SceneLeftBehindCollected;

    public IReadOnlyList<SceneDefinition> BuildList => buildList;
    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public bool HasPendingLoad => pending is not null;

    /// <summary>At each load, collect the scene left behind before the new one is built, then let go of
    /// the art only the old scene used and collect again (right before the new scene's first frame is
    /// drawn, when nothing of the last frame holds the old art), so memory stays at about one scene's worth.
    /// Off in tests, which load scenes thousands of times.</summary>
    public bool ReleaseMemoryOnLoad { get; set; }

    private bool memoryReleaseDue;

    /// <summary>Where the art is loaded from (the runtime's library may be replaced at launch).</summary>
    internal Func<Assets.ResourceLibrary>? Library { get; set; }

    /// <summary>Drops what the last frame drew (its draw list names the old scene's art).</summary>
    internal Action? ForgetLastFrame { get; set; }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    /// <summary>A scene that can be loaded by name but has no build position (tools, galleries).</summary>
    public void RegisterExtra(SceneDefinition scene) => extras[scene.Name] = scene;

    public int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    /// <summary>Asks for a load at the end of the frame; false (and an error line) for an unknown scene.</summary>
    public bool Load(string name)
    {
        var scene = buildList.Find(s => s.Name == name) ?? extras.GetValueOrDefault(name);
        if (scene is null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return false;
        }
        pending = scene;
        return true;
    }

    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded: the build list has {buildList.Count} scenes.");
            return false;
        }
        pending = buildList[buildIndex];
        return true;
    }

    /// <summary>Step 11 of the frame; also used by hosts to build the first scene at once.</summary>
    internal void ApplyPendingLoad()
    {
        if (pending is null)
        {
            return;
        }
        var scene = pending;
        pending = null;
        objects.DestroyAllExceptSurvivors();
        if (ReleaseMemoryOnLoad)
        {
            // The scene left behind (and whatever it made last, such as a capture) is garbage now once the last
            // frame's list lets go of its art: the new one is built in its space rather than beside it.
            ForgetLastFrame?.Invoke();
            GC.Collect();
            SceneLeftBehindCollected?.Invoke();
        }
        ActiveSceneName = scene.Name;
        ActiveSceneIndex = IndexOf(scene.Name);
        objects.BeginBatch();
        try
        {
            scene.Build();
        }
        catch (Exception e)
        {
            Debug.LogError($"Scene '{scene.Name}' failed to build: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            objects.EndBatch();
        }
        if (ReleaseMemoryOnLoad)
        {
            Library?.Invoke().LoosenLoaded();
            memoryReleaseDue = true;
        }
        SceneLoaded?.Invoke(scene.Name);
    }

    /// <summary>Step 9, once the frame's draw list no longer names the old scene's art and before it is
    /// presented (a display then frees that art before putting up the new): the collection a load asked for.</summary>
    internal void ReleaseMemoryIfDue()
    {
        if (!memoryReleaseDue)
        {
            return;
        }
        memoryReleaseDue = false;
        // Pictures are large objects; compacting their heap hands the space back instead of leaving holes,
        // and the aggressive mode gives the freed space back to the system rather than keeping it for later.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
