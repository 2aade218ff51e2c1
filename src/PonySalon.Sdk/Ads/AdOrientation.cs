namespace PonySalon.Sdk.Ads;

/// <summary>The screen orientation an app-open ad is requested for.</summary>
public enum AdOrientation
{
    Landscape,
    Portrait,
}
