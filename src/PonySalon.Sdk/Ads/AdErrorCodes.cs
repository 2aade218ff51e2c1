namespace PonySalon.Sdk.Ads;

/// <summary>Error codes the simulated network reports.</summary>
public static class AdErrorCodes
{
    /// <summary>The network is not set up in this run.</summary>
    public const int NotInstalled = 0;

    /// <summary>The ad was configured to fail to present.</summary>
    public const int PresentFailed = 1;

    /// <summary>A second show of the same ad.</summary>
    public const int AlreadyShown = 2;
}
