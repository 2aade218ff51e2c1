using System.Runtime;

namespace PonySalon;

/// <summary>
/// The runtime's multicore JIT: a windowed launch records which methods it compiles into the cache folder, and
/// the next launch compiles them again on a spare core ahead of their first call, so the first frame does not
/// wait for the compiler. A missing, stale or unwritable profile only costs that head start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache folder reports its own trouble when the game first uses it.
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
