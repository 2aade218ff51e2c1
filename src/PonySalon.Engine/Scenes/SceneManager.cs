using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Game-facing scene loading; the load happens at the end of the current frame.</summary>
public static class SceneManager
{
    private static SceneDirector Director => EngineRuntime.Current.Scenes;

    public static void LoadScene(string name) => _ = Director.Load(name);
    public static void LoadScene(int buildIndex) => _ = Director.Load(buildIndex);
    public static string ActiveSceneName => Director.ActiveSceneName;
    public static int ActiveSceneBuildIndex => Director.ActiveSceneIndex;
    public static int SceneCountInBuildSettings => Director.BuildList.Count;
}
