using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Performance", "CA1822", Scope = "type", Target = "~T:PonySalon.Desktop.RaylibFrameBackend",
    Justification = "raylib has one global window; the backend object that opened it is the way to read it.")]
