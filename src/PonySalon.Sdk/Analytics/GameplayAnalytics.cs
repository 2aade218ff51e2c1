using PonySalon.Sdk.Mediation;

namespace PonySalon.Sdk.Analytics;

/// <summary>
/// Analytics client B: design, progression and ad events, and the mediation network's impression revenue once
/// subscribed. Every call is written to the SDK event log.
/// </summary>
public static class GameplayAnalytics
{
    private const string Name = "analyticsB";

    private static readonly Action<ImpressionData> OnImpression = data => SdkBackend.Write(
        Name, "impression", ("adNetwork", data.AdNetwork), ("instanceName", data.InstanceName),
        ("adUnit", data.AdUnit), ("revenue", data.Revenue));

    /// <summary>True once <see cref="Initialize"/> ran.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Starts the client.</summary>
    public static void Initialize()
    {
        IsInitialized = true;
        SdkBackend.Write(Name, "initialize");
    }

    /// <summary>Logs a design event.</summary>
    public static void NewDesignEvent(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        SdkBackend.Write(Name, "designEvent", ("eventId", eventName));
    }

    /// <summary>Logs a design event with a value.</summary>
    public static void NewDesignEvent(string eventName, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        SdkBackend.Write(Name, "designEvent", ("eventId", eventName), ("value", (double)value));
    }

    /// <summary>Logs a progression event.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression)
    {
        ArgumentException.ThrowIfNullOrEmpty(progression);
        SdkBackend.Write(Name, "progressionEvent", ("status", status.ToString()), ("progression", progression));
    }

    /// <summary>Logs an ad event.</summary>
    public static void NewAdEvent(AdAction action, AdType type, string sdkName, string placement) =>
        SdkBackend.Write(
            Name, "adEvent", ("action", action.ToString()), ("type", type.ToString()), ("sdkName", sdkName),
            ("placement", placement));

    /// <summary>Listens to the mediation network's impression data (once; later calls change nothing).</summary>
    public static void SubscribeMediationImpressions()
    {
        MediationEvents.ImpressionDataReady -= OnImpression;
        MediationEvents.ImpressionDataReady += OnImpression;
        SdkBackend.Write(Name, "subscribeImpressions");
    }

    internal static void ResetForLaunch() => IsInitialized = false;
}
