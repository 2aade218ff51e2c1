using PonySalon.Game.Ads;
using PonySalon.Game.Core;

namespace PonySalon.Game;

/// <summary>What the composition does for the game before it makes a host.</summary>
public static class GameLaunch
{
    /// <summary>Registers the resets that put the game's statics back to their launch values; every host runs them as it starts.</summary>
    public static void RegisterResets()
    {
        GameState.RegisterLaunchReset();
        AdLaunchState.RegisterLaunchReset();
    }
}
