namespace PonySalon.Game.Core;

/// <summary>The loading overlay of each scene.</summary>
public class LoadingForEveryScene : Component
{
    /// <summary>An interstitial may be asked for in the next activity scene; a board tap raises it.</summary>
    public static bool showad;
}
