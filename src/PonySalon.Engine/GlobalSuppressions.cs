using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Design", "CA1051", Scope = "type", Target = "~T:PonySalon.Engine.Rendering.DrawCommand",
    Justification = "A plain data struct filled for every drawn thing each frame: fields keep it cheap to fill and copy.")]
[assembly: SuppressMessage("Naming", "CA1720", Scope = "member", Target = "~P:PonySalon.Engine.Hosting.EngineRuntime.Pointer",
    Justification = "The finger's event system; 'pointer' is the word for it, not a type name.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:PonySalon.Engine.ObjectRegistry.MarkDestroyed(PonySalon.Engine.GameObject)",
    Justification = "Part of the registry's object lifecycle: callers go through the registry they hold.")]
[assembly: SuppressMessage("Performance", "CA1822", Scope = "member", Target = "~M:PonySalon.Engine.PhysicsWorld.ScreenToWorld(System.Numerics.Vector2)~System.Numerics.Vector2",
    Justification = "The world's conversion: callers go through the world they hold.")]
