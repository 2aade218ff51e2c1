namespace PonySalon.Engine.Hosting;

/// <summary>One frame, in the order written at the top of <see cref="Component"/>.</summary>
public static class FrameLoop
{
    public static void RunFrame(EngineRuntime e, IFrameBackend backend)
    {
        e.MakeCurrent();
        e.Time.BeginFrame();
        backend.PollInput(e.Input);
        e.Input.BeginFrame();                       // 1
        for (var steps = e.Time.TakeFixedSteps(); steps > 0; steps--)
        {
            e.Physics.FixedStep();                  // 2
        }
        e.Pointer.Process();                        // 3
        e.Physics.ProcessPointer(e.Input);
        e.Objects.SyncPoint();                      // 4
        e.Objects.RunUpdate();                      // 5
        e.DelayedCalls.RunDue();                    // 6
        e.Routines.RunFrame();
        e.Tweens.Update();                          // 7
        e.Objects.RunLateUpdate();                  // 8
        e.Audio.Update();
        var frame = e.Renderer.Build();             // 9
        e.Scenes.ReleaseMemoryIfDue();              //    the art of a scene left behind, before the new art goes up
        backend.Present(frame);
        e.Capture.FramePresented(backend);          //    screenshots of this frame
        e.Routines.RunEndOfFrame();                 // 10
        e.Scenes.ApplyPendingLoad();                // 11
    }
}
