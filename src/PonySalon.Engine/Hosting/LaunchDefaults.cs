namespace PonySalon.Engine.Hosting;

/// <summary>
/// Static state that must look freshly launched when a new engine starts in the same process
/// (tests run many launches). Owners register a reset once; hosts call <see cref="ResetAll"/>.
/// </summary>
public static class LaunchDefaults
{
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
