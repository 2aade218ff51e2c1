namespace PonySalon.Engine.Hosting;

/// <summary>
/// Everything a host needs from a game to launch it: its scenes in build order, the scenes outside the build list,
/// the resets that make its statics look freshly launched, and its settings. A host runs the resets before it
/// builds the engine, so a launch never sees what an earlier launch in the process left behind.
/// </summary>
public sealed record LaunchPlan
{
    /// <summary>The build list: the first is the start-up scene.</summary>
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    /// <summary>Scenes loadable by name but outside the build list (review and tool scenes).</summary>
    public IReadOnlyList<SceneDefinition> Extras { get; init; } = [];

    /// <summary>Put the game's statics back to their launch values; run in order as each host starts.</summary>
    public required IReadOnlyList<Action> Resets { get; init; }

    /// <summary>The game's own settings for this launch (the engine only carries them to the game).</summary>
    public object? Settings { get; init; }

    /// <summary>A plan of engine scenes alone: no game, so no game statics to reset.</summary>
    public static LaunchPlan EngineOnly(params IEnumerable<SceneDefinition> scenes) => new() { Scenes = [.. scenes], Resets = [] };
}
