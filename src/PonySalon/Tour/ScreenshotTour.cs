using System.Collections;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tour;

/// <summary>
/// Visits scenes one after another and saves one PNG of each, taken after the scene's first
/// four seconds (or on its last frame, if the scene moves on by itself sooner), then quits.
/// </summary>
internal sealed class ScreenshotTour : Component
{
    public const float SecondsPerScene = 4f;

    private int index = -1;
    private double loadedAt;
    private bool arrived;

    public IReadOnlyList<string> Scenes { get; set; } = [];
    public string Folder { get; set; } = "";

    public List<string> Written { get; } = [];

    /// <summary>Starts a tour over <paramref name="scenes"/> on a launch that has its first scene built.</summary>
    public static ScreenshotTour Begin(IReadOnlyList<string> scenes, string folder)
    {
        Directory.CreateDirectory(folder);
        var go = new GameObject("Screenshot tour");
        DontDestroyOnLoad(go);
        var tour = go.AddComponent<ScreenshotTour>();
        tour.Scenes = scenes;
        tour.Folder = folder;
        tour.StartCoroutine(tour.Run());
        return tour;
    }

    private IEnumerator Run()
    {
        var endOfFrame = new WaitForEndOfFrame();
        var director = EngineRuntime.Current.Scenes;
        director.SceneLoaded += OnSceneLoaded;
        if (Scenes.Count > 0 && director.ActiveSceneName == Scenes[0])
        {
            // The launch has just built the first scene: building it again would make its start-up objects twice.
            index = 0;
            arrived = true;
            loadedAt = Time.UnscaledTime;
        }
        else
        {
            NextScene();
        }
        while (index < Scenes.Count)
        {
            yield return endOfFrame;
            CloseTestAd();
            if (!arrived)
            {
                continue;
            }
            // A scene that asks for another one by itself is taken on its last frame.
            if (Time.UnscaledTime - loadedAt >= SecondsPerScene || director.HasPendingLoad)
            {
                Save(Scenes[index]);
                NextScene();
            }
        }
        director.SceneLoaded -= OnSceneLoaded;
        Application.Quit();
    }

    /// <summary>A test ad waits for its close button; the tour taps it as soon as it works, so the scenes are seen.</summary>
    private static void CloseTestAd()
    {
        if (SdkSimulation.Current?.Overlay is { CanClose: true }
            && GameObject.Find(FullScreenOverlay.CloseButtonName)?.GetComponent<Button>() is { } close)
        {
            close.OnClick.Invoke();
        }
    }

    private void NextScene()
    {
        // A scene that cannot be loaded has already said so; the tour goes on without it.
        do
        {
            index++;
        }
        while (index < Scenes.Count && !TryLoad(Scenes[index]));
    }

    private bool TryLoad(string scene)
    {
        arrived = false;
        return EngineRuntime.Current.Scenes.Load(scene);
    }

    private void OnSceneLoaded(string name)
    {
        if (index < Scenes.Count && name == Scenes[index] && !arrived)
        {
            arrived = true;
            // The scene's first frame is the next one.
            loadedAt = Time.UnscaledTime + Time.UnscaledDeltaTime;
        }
    }

    private void Save(string scene)
    {
        var frame = ScreenCapture.ReadScreen();
        if (frame is null)
        {
            Debug.LogError($"Screenshot tour: no frame to read for {scene}.");
            return;
        }
        var path = Path.Combine(Folder, scene + ".png");
        using (var file = File.Create(path))
        {
            PngCodec.Encode(frame, file);
        }
        Written.Add(path);
        Debug.Log($"Screenshot tour: {path}");
    }
}
