using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Design", "CA1051", Scope = "type", Target = "~T:PonySalon.Engine.Rendering.DrawCommand",
    Justification = "A plain data struct filled for every drawn thing each frame: fields keep it cheap to fill and copy.")]
[assembly: SuppressMessage("Naming", "CA1720", Scope = "member", Target = "~P:PonySalon.Engine.Hosting.EngineRuntime.Pointer",
    Justification = "The finger's event system; 'pointer' is the word for it, not a type name.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:PonySalon.Engine.ObjectRegistry.MarkDestroyed(PonySalon.Engine.GameObject)",
    Justification = "Part of the registry's object lifecycle: callers go through the registry they hold.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:PonySalon.Engine.PhysicsWorld.ScreenToWorld(System.Numerics.Vector2)~System.Numerics.Vector2",
    Justification = "The world's conversion: callers go through the world they hold.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.ObjectRegistry",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.PhysicsWorld",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.PointerCapture",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.SceneDirector",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.RoutineRunner",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.TweenEngine",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.HandlerLookup",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.UIEvent",
    Justification = "Game code it calls may throw anything: the exception is one error line with its type and the frame goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Engine.Assets.ResourceLibrary",
    Justification = "A broken asset file may fail in any decoder: it is one error line and the asset is missing.")]
[assembly: SuppressMessage("Globalization", "CA1307", Scope = "type", Target = "~T:PonySalon.Engine.ObjectRegistry",
    Justification = "Looks for the path separator '/', a character: no culture is involved.")]
[assembly: SuppressMessage("Reliability", "CA2000", Scope = "type", Target = "~T:PonySalon.Engine.Hosting.HeadlessHost",
    Justification = "The frame backend belongs to the host for its whole life.")]
[assembly: SuppressMessage("Reliability", "CA2000", Scope = "type", Target = "~T:PonySalon.Engine.Logging.LaunchLog",
    Justification = "The log sink belongs to Debug, which disposes it when sinks are cleared.")]
[assembly: SuppressMessage("Reliability", "CA2000", Scope = "type", Target = "~T:PonySalon.Engine.Rendering.SoftwareTextPainter",
    Justification = "Shaped lines are cached and disposed when the cache is emptied or the painter is.")]
[assembly: SuppressMessage("Reliability", "CA2000", Scope = "type", Target = "~T:PonySalon.Engine.Storage.SettingsFileOpener",
    Justification = "The opened file is handed to the settings backend, which closes it.")]
