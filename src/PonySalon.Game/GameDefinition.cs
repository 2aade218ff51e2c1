using PonySalon.Engine.Hosting;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Sdk;

namespace PonySalon.Game;

/// <summary>The game as a host launches it: its scenes, the resets of its statics and its settings.</summary>
public static class GameDefinition
{
    public static LaunchPlan Plan(GameSettings? settings = null) => new()
    {
        Scenes = GameScenes.BuildList(),
        Extras = GameScenes.Extras(),
        Resets = [GameState.ResetToLaunch, AdLaunchState.ResetToLaunch, SdkLaunch.Reset],
        Settings = settings ?? GameSettings.Default,
    };
}
