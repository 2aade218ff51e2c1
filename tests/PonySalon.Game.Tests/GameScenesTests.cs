/*
 * Loads the build list's scenes and then the extras on one host, running each for a second and
 * expecting no logged errors.
 */
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests;

public sealed class GameScenesTests : GameTest
{
    [Fact]
    public void Every_scene_builds_and_runs_a_second_without_errors()
    {
        foreach (var scene in GameScenes.BuildList().Concat(GameScenes.Extras()))
        {
            Host.LoadFirstScene(scene.Name);
            Host.Advance(1f);
            Assert.Empty(Log.Errors);
        }
    }
}
