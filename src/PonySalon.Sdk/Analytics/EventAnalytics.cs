namespace PonySalon.Sdk.Analytics;

/// <summary>
/// Analytics client A: named events with parameters and user properties, started after an asynchronous
/// dependency check. Every call is written to the SDK event log.
/// </summary>
public static class EventAnalytics
{
    /// <summary>The standard login event.</summary>
    public const string EventLogin = "login";

    /// <summary>The predefined user property naming how the user signed up.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method";

    /// <summary>The predefined user property that allows ("true") or forbids ("false") ad personalisation.</summary>
    public const string UserPropertyAllowAdPersonalizationSignals = "allow_personalized_ads";

    private const string Name = "analyticsA";

    /// <summary>Whether collection is on (on at launch).</summary>
    public static bool CollectionEnabled { get; private set; } = true;

    /// <summary>
    /// Checks (and would fix) the client's dependencies. The task completes on the main loop after the
    /// configured delay, with the configured status.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        SdkBackend.Write(Name, "checkDependencies");
        return SdkBackend.CheckDependenciesAsync();
    }

    /// <summary>The same check with a callback, which runs on the main loop when the check finishes.</summary>
    public static void CheckAndFixDependencies(Action<DependencyStatus> onMainThread)
    {
        ArgumentNullException.ThrowIfNull(onMainThread);
        SdkBackend.Write(Name, "checkDependencies");
        SdkBackend.CheckDependencies(onMainThread);
    }

    /// <summary>Turns collection on or off.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        SdkBackend.Write(Name, "setCollectionEnabled", ("enabled", enabled));
    }

    /// <summary>Sets one user property.</summary>
    public static void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        SdkBackend.Write(Name, "setUserProperty", ("name", name), ("value", value));
    }

    /// <summary>Logs an event without parameters.</summary>
    public static void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Logs an event with one string parameter.</summary>
    public static void LogEvent(string name, string parameterName, string value) =>
        LogEvent(name, new EventParameter(parameterName, value));

    /// <summary>Logs an event with one integer parameter.</summary>
    public static void LogEvent(string name, string parameterName, long value) =>
        LogEvent(name, new EventParameter(parameterName, value));

    /// <summary>Logs an event with one floating-point parameter.</summary>
    public static void LogEvent(string name, string parameterName, double value) =>
        LogEvent(name, new EventParameter(parameterName, value));

    /// <summary>Logs an event with its parameters, in the order given.</summary>
    public static void LogEvent(string name, params EventParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var fields = new (string, object?)[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            fields[i] = (parameters[i].Name, parameters[i].Value);
        }
        SdkBackend.Write(Name, "logEvent", ("name", name), ("parameters", fields));
    }

    internal static void ResetForLaunch() => CollectionEnabled = true;
}
