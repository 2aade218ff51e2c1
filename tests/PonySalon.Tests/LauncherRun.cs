namespace PonySalon.Tests;

/// <summary>One run of the launcher as the command line makes it, with its standard output and error kept.</summary>
internal sealed record LauncherRun(int Exit, string Output, string Log)
{
    public static LauncherRun Of(LaunchOptions options)
    {
        var (stdout, stderr) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var log = new StringWriter();
        Console.SetOut(output);
        Console.SetError(log);
        try
        {
            var exit = GameLauncher.Run(options);
            return new LauncherRun(exit, output.ToString(), log.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }

    /// <summary>Runs and expects the exit code 0, naming the log when it is not.</summary>
    public static LauncherRun Succeeding(LaunchOptions options)
    {
        var run = Of(options);
        Assert.True(run.Exit == 0, $"exit {run.Exit}; log:\n{run.Log}");
        return run;
    }
}
