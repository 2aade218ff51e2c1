using PonySalon.Engine.Hosting;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// Installs the simulated SDKs for one launch behind the SDK types. Before <see cref="Install"/> the SDK types
/// answer as if no SDK were there (see <c>SdkBackend</c>).
/// </summary>
public static class SdkSimulation
{
    /// <summary>The installed simulation of this launch, or null (a launch plan's <see cref="SdkLaunch.Reset"/> forgets it).</summary>
    public static SdkSession? Current => SdkBackend.Current as SdkSession;

    /// <summary>Every analytics and attribution call of this launch.</summary>
    public static SdkEventLog Events => SdkBackend.Events;

    /// <summary>
    /// Creates this launch's simulated SDKs on <paramref name="runtime"/>: results are drawn from
    /// <paramref name="seed"/>, timing follows the engine clock, and the event log goes to the data folder.
    /// </summary>
    public static SdkSession Install(EngineRuntime runtime, SdkSimulationOptions options, int seed)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        SdkBackend.Current?.Dispose();
        var session = new SdkSession(runtime, options, seed);
        SdkBackend.Current = session;
        return session;
    }

    internal static void Write(string sdk, string call, params (string Name, object? Value)[] fields) =>
        SdkBackend.Write(sdk, call, fields);
}
