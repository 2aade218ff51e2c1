namespace PonySalon.Game.Ads;

/// <summary>How the mediation wrappers name themselves and their placement in analytics client B's ad events.</summary>
internal static class MediationAnalytics
{
    public const string SdkName = "ironsource";

    public static string Placement => AdmobAdsManager.AdPlacement.ToLowerInvariant().Trim();
}
