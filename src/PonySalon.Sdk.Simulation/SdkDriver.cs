using PonySalon.Engine;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// Runs the simulated SDKs on the main loop, on an object that survives scene loads: due callbacks, the
/// test-ad countdown, banner draw state, and the F9 event overlay.
/// </summary>
internal sealed class SdkDriver : Component
{
    public SdkSession? Session { get; set; }

    protected override void Update()
    {
        if (Session is null)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.F9))
        {
            Session.EventOverlay.Toggle();
        }
        Session.Tick();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Session is not null)
        {
            Session.Overlay.AppPaused = paused;
        }
    }

    // Again after the frame's delayed calls and tweens: a panel opened by one of them hides the banners before the draw.
    protected override void LateUpdate() => Session?.SyncBanners();
}
