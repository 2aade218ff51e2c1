namespace PonySalon.Sdk.Ads;

/// <summary>Why a load produced no ad (no fill, a network error ...).</summary>
public sealed class LoadAdError(int code, string message) : AdError(code, message)
{
    /// <summary>The code of an empty auction.</summary>
    public const int NoFillCode = 3;

    /// <summary>The code of a load that could not reach the network.</summary>
    public const int NetworkErrorCode = 2;
}
