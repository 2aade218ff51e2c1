using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Replay;

/// <summary>Going to the background and coming back, in the order a phone reports them.</summary>
public static class AppFocus
{
    /// <summary>Lost: focus goes, then the app pauses. Back: the app resumes, then focus returns.</summary>
    public static void Apply(GameHost host, bool focused)
    {
        ArgumentNullException.ThrowIfNull(host);
        Debug.Log(focused ? "App back in the foreground" : "App in the background");
        if (focused)
        {
            host.SetApplicationPaused(false);
            host.SetApplicationFocus(true);
        }
        else
        {
            host.SetApplicationFocus(false);
            host.SetApplicationPaused(true);
        }
    }
}
