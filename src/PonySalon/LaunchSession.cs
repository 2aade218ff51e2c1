using System.Text.Json;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Replay;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon;

/// <summary>
/// What one launch does around the frame loop, whichever host runs it: the start-up scene, the
/// stored set-up keys, the input script, and the state dump at exit.
/// </summary>
internal sealed class LaunchSession
{
    private readonly GameHost host;
    private readonly LaunchOptions options;
    private readonly SdkSimulationOptions sdk;
    private readonly ReplayDriver? replay;

    public LaunchSession(GameHost host, LaunchOptions options, SdkSimulationOptions sdk, ReplayDriver? replay)
    {
        this.host = host;
        this.options = options;
        this.sdk = sdk;
        this.replay = replay;
        if (replay is not null)
        {
            replay.FocusChanged += focused => AppFocus.Apply(host, focused);
        }
    }

    public bool ReplayFinished => replay?.Finished ?? true;

    /// <summary>Opens the store, writes the script's set-up keys, installs the simulated SDKs, builds the first scene.</summary>
    public void Start()
    {
        var runtime = host.Runtime;
        runtime.Scenes.ReleaseMemoryOnLoad = true;
        runtime.OpenSettings(Path.Combine(runtime.Platform.PersistentDataPath, DataFiles.StoreFileName));
        // Art comes baked with the program; whatever else is rasterized is kept in the cache folder, so later
        // starts skip the SVG work.
        runtime.Resources = new Engine.Assets.ResourceLibrary(runtime.Resources.Root, Path.Combine(runtime.Platform.TemporaryCachePath, "sprites"),
            bakedDirectory: BakedArt.Folder);
        foreach (var set in replay?.Settings ?? [])
        {
            runtime.Settings.SetInt(set.Key, set.Value);
        }
        SdkSimulation.Install(runtime, sdk, options.Seed ?? 0);
        // The grown-ups' questions follow a given seed only, so replays stay reproducible.
        if (options.Seed is { } seed)
        {
            runtime.UnpredictableRandom.Reseed(seed);
        }
        runtime.Scenes.SceneLoaded += name => Debug.Log($"Scene loaded: {name}");
        var first = runtime.Scenes.BuildList[0].Name;
        host.LoadFirstScene(first);
        if (options.Scene is not null && options.Scene != first)
        {
            runtime.Scenes.Load(options.Scene);
        }
        if (options.ScreenshotTourDir is not null)
        {
            var scenes = runtime.Scenes.BuildList.Concat(runtime.Plan.Extras).Select(s => s.Name).ToList();
            Tour.ScreenshotTour.Begin(scenes, options.ScreenshotTourDir);
        }
    }

    public void BeforeFrame() => replay?.BeforeFrame(host.Runtime.Input, host.Runtime.Time.UnscaledTime);

    /// <summary>The state dump: <c>{"scene": NAME, "settings": {KEY: VALUE, ...}, "audio": {"voices": N, "loops": N}, "language": CODE,
    /// "grownUps": {"music", "sounds", "playMinutes", "calmMotion", "language"}}</c> on one line.</summary>
    public string DumpState()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", host.Runtime.Scenes.ActiveSceneName);
            json.WriteStartObject("settings");
            foreach (var (key, value) in host.Runtime.Settings.Snapshot())
            {
                if (value is int number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, value.ToString());
                }
            }
            json.WriteEndObject();
            json.WriteStartObject("audio");
            json.WriteNumber("voices", host.Runtime.Audio.VoiceCount);
            json.WriteNumber("loops", host.Runtime.Audio.LoopingVoiceCount);
            json.WriteEndObject();
            json.WriteString("language", Game.Languages.Texts.Current);
            json.WriteStartObject("grownUps");
            json.WriteBoolean("music", Game.GrownUps.GrownUpSettings.Music);
            json.WriteBoolean("sounds", Game.GrownUps.GrownUpSettings.Sounds);
            json.WriteNumber("playMinutes", Game.GrownUps.GrownUpSettings.PlayMinutes);
            json.WriteBoolean("calmMotion", Game.GrownUps.GrownUpSettings.CalmMotion);
            json.WriteString("language", Game.GrownUps.GrownUpSettings.Language is { Length: > 0 } chosen ? chosen : "auto");
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Stop() => host.Runtime.Settings.Close();
}
