using PonySalon.Engine.Hosting;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.GrownUps;

/// <summary>
/// Counts this session's play (real time since launch, ads and panels included) and, once the grown-ups' limit is
/// reached, brings up the break screen when the next scene has loaded: never in the middle of an activity.
/// A grown-up who lets play go on starts a fresh period of the same length.
/// </summary>
public class PlayTimeWatch : Component
{
    public const string ObjectName = "Play Time Watch";

    private BreakScreen? shown;
    private double periodStart;
    private double breakStart;

    /// <summary>Seconds played since launch or since a grown-up let play go on (the break itself not counted).</summary>
    public double Played => (shown is null ? Time.RealtimeSinceStartup : breakStart) - periodStart;

    public static PlayTimeWatch? Instance { get; private set; }

    public static void ResetToLaunch() => Instance = null;

    /// <summary>Makes the launch's watch, kept across scenes (once per launch).</summary>
    public static void Begin()
    {
        if (Instance is not null)
        {
            return;
        }
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        go.AddComponent<PlayTimeWatch>();
    }

    protected override void Awake()
    {
        Instance = this;
        periodStart = Time.RealtimeSinceStartup;
        EngineRuntime.Current.Scenes.SceneLoaded += AfterSceneLoad;
    }

    protected override void OnDestroy()
    {
        EngineRuntime.Current.Scenes.SceneLoaded -= AfterSceneLoad;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>True when the limit is set and this period's play has reached it.</summary>
    public bool LimitReached => GrownUpSettings.PlayMinutes is > 0 and var minutes && Played >= minutes * 60.0;

    /// <summary>A grown-up passed the gate on the break screen.</summary>
    public void PlayOn()
    {
        periodStart = Time.RealtimeSinceStartup;
        shown = null;
    }

    private void AfterSceneLoad(string scene)
    {
        if (shown is null && LimitReached)
        {
            breakStart = Time.RealtimeSinceStartup;
            shown = BreakPanels.Build(this);
        }
        else if (shown is not null)
        {
            // The scene changed under the break (the back key): it comes up again over the new one.
            shown = BreakPanels.Build(this);
        }
    }
}
