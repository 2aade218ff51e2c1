namespace PonySalon.Sdk.Ads;

/// <summary>The ad network's entry point: initialise once before loading ads.</summary>
public static class AdNetwork
{
    /// <summary>True once initialisation completed in this run.</summary>
    public static bool IsInitialized => SdkBackend.AdBackend.IsInitialized;

    /// <summary>Whether the app pauses while an ad is in the foreground (an iOS option; recorded only).</summary>
    public static bool AppPausesOnBackground { get; private set; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the main loop when it is ready.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        SdkBackend.AdBackend.Initialize(onComplete);
    }

    /// <summary>Sets whether the app pauses while an ad is in the foreground.</summary>
    public static void SetAppPauseOnBackground(bool pause) => AppPausesOnBackground = pause;

    internal static void ResetForLaunch() => AppPausesOnBackground = false;
}
