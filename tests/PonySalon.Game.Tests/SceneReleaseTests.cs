using System.Runtime.CompilerServices;
using PonySalon.Engine;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests;

/// <summary>
/// A scene left behind goes from memory with its art: nothing that outlives it (a singleton's static, a
/// survivor's event, the input or the scheduler) may keep pointing into it.
/// </summary>
public sealed class SceneReleaseTests : GameTest
{
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_object_of_a_scene_left_behind_is_collected(string scene)
    {
        Host.LoadFirstScene(GameScenes.BuildList()[0].Name);
        SceneManager.LoadScene(scene);
        // Past the loading overlay, so its routines, tweens and delayed calls have run and been set up.
        Host.Advance(Core.LoadingForEveryScene.SecondsUp + 0.5f);
        // The splash moves on by itself: what is watched is the scene showing now.
        var showing = SceneManager.ActiveSceneName;
        var left = WatchSceneObjects(showing);
        Assert.NotEmpty(left);

        SceneManager.LoadScene(showing == "03 Map" ? "02 Menu" : "03 Map");
        Host.Advance(0.5f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var kept = left.Where(w => w.Reference.TryGetTarget(out _)).Select(w => w.Name).ToList();
        Assert.True(kept.Count == 0, $"{showing}: {kept.Count} of {left.Count} objects still in memory: {string.Join(", ", kept.Take(12))}");
    }

    // Out of line, so no local of the test holds an object of the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference<GameObject> Reference)> WatchSceneObjects(string scene) =>
        Host.Runtime.Objects.Roots
            .Where(root => !root.SurvivesLoads && root.SceneName == scene)
            .SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .Select(t => (t.GameObject.Name, new WeakReference<GameObject>(t.GameObject)))
            .ToList();
}
