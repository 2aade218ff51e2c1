namespace PonySalon.Sdk.Ads;

/// <summary>
/// Whether a full-screen ad of either network covers the app, from the moment it is presented until it is gone
/// (closed, dismissed or failed). The app holds its own time and sound by this: nothing moves behind the ad.
/// </summary>
public static class FullScreenContent
{
    /// <summary>True while a full-screen ad is on screen.</summary>
    public static bool IsShowing { get; private set; }

    /// <summary>Raised, on the main loop, whenever <see cref="IsShowing"/> changes.</summary>
    public static event Action<bool>? ShowingChanged;

    internal static void Set(bool showing)
    {
        if (IsShowing == showing)
        {
            return;
        }
        IsShowing = showing;
        ShowingChanged?.Invoke(showing);
    }

    internal static void ResetForLaunch()
    {
        IsShowing = false;
        ShowingChanged = null;
    }
}
