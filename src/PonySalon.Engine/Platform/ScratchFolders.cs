namespace PonySalon.Engine.Platform;

/// <summary>
/// Throw-away folders for launches that must not touch the user's own (tests, headless runs):
/// one root per process under the temp folder, removed when the process exits.
/// </summary>
internal static class ScratchFolders
{
    private static readonly Lazy<string> Root = new(CreateRoot);
    [Hosting.KeptAcrossLaunches("numbers scratch folders uniquely for the whole process")]
    private static int launches;

    public static string NewLaunchFolder() =>
        Path.Combine(Root.Value, "launch-" + Interlocked.Increment(ref launches));

    private static string CreateRoot()
    {
        // Unique, not just by process id: a killed process leaves its folder behind, and a later process given
        // the same id must not start from that one's settings and caches.
        var root = Path.Combine(Path.GetTempPath(), $"PonySalon-scratch-{Environment.ProcessId}-{Guid.NewGuid():N}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
        return root;
    }

    private static void TryDelete(string root)
    {
        try
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
