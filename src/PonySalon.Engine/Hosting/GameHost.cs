/*
 * Starts one engine from a launch plan and drives it over a backend. The constructor puts static
 * state back first, then builds the runtime and hands it the plan's scenes. After that a caller
 * may load a first scene and calls RunFrame repeatedly, which passes the runtime and backend to
 * FrameLoop. Pause and focus changes arrive between frames and go straight to the live components
 * that listen for them.
 */
using PonySalon.Engine.Platform;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Hosting;

/// <summary>Runs the frame loop of one engine over a backend.</summary>
public class GameHost
{
    public GameHost(IClock clock, IFrameBackend backend, LaunchPlan plan, int seed = 0, PlatformOptions? platform = null)
    {
        ArgumentNullException.ThrowIfNull(plan);
        // Checked before any static is reset, so a rejected plan changes nothing.
        if (plan.Scenes is null || plan.Resets is null || plan.Extras is null)
        {
            throw new ArgumentException("A launch plan names its scenes, extras and resets (an empty list where there are none).", nameof(plan));
        }
        SortingLayers.ResetToLaunch();
        foreach (var reset in plan.Resets)
        {
            reset();
        }
        Backend = backend;
        Runtime = new EngineRuntime(clock, plan, seed, platform);
        Runtime.Scenes.SetBuildList(plan.Scenes);
        foreach (var extra in plan.Extras)
        {
            Runtime.Scenes.RegisterExtra(extra);
        }
    }

    public EngineRuntime Runtime { get; }
    public IFrameBackend Backend { get; }

    /// <summary>Builds a scene at once (before the first frame), by build-list name or extra name.</summary>
    public void LoadFirstScene(string name)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.Load(name);
        // Load only leaves the scene pending; without this call it would wait until the end of the
        // first frame.
        Runtime.Scenes.ApplyPendingLoad();
    }

    public void RunFrame() => FrameLoop.RunFrame(Runtime, Backend);

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        Runtime.MakeCurrent();
        // Walks a copy, so a callback may add or remove components meanwhile.
        foreach (var c in Runtime.Objects.LiveWith(MomentFlags.ApplicationPause).ToArray())
        {
            ObjectRegistry.Guarded(c, x => x.OnApplicationPause(paused), "OnApplicationPause");
        }
    }

    public void SetApplicationFocus(bool focused)
    {
        Runtime.MakeCurrent();
        foreach (var c in Runtime.Objects.LiveWith(MomentFlags.ApplicationFocus).ToArray())
        {
            ObjectRegistry.Guarded(c, x => x.OnApplicationFocus(focused), "OnApplicationFocus");
        }
    }
}
