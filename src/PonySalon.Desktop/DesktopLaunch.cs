using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Desktop;

/// <summary>What a desktop host runs besides its window: the game's launch plan and the platform's set-up.</summary>
public sealed record DesktopLaunch(LaunchPlan Plan, PlatformOptions? Platform = null);
