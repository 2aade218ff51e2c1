namespace PonySalon.Sdk.Mediation;

/// <summary>Where the mediation banner sits.</summary>
public enum MediationBannerPosition
{
    Top = 1,
    Bottom = 2,
}
