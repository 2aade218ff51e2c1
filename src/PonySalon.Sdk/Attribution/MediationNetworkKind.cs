namespace PonySalon.Sdk.Attribution;

/// <summary>The mediation layer an ad-revenue record came through.</summary>
public enum MediationNetworkKind
{
    Custom = 0,
    GoogleAdMob = 1,
    IronSource = 2,
}
