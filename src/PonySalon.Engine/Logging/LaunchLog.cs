using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Logging;

/// <summary>
/// Attaches the launch's log sinks: the console and a plain-text file in the data folder. The
/// previous launch's file is kept beside it, so the log never grows past two runs.
/// </summary>
public static class LaunchLog
{
    public const string FileName = "PonySalon.log";
    public const string PreviousFileName = "PonySalon.previous.log";

    /// <summary>Returns the log file's path.</summary>
    public static string Attach(PlatformServices platform, bool console = true)
    {
        var path = Path.Combine(platform.PersistentDataPath, FileName);
        KeepPrevious(path, Path.Combine(platform.PersistentDataPath, PreviousFileName));
        if (console)
        {
            Debug.AddSink(new ConsoleLogSink());
        }
        Debug.AddSink(new FileLogSink(path));
        return path;
    }

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, previous, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another instance may hold it; appending to it is fine then.
        }
    }
}
