namespace PonySalon.Sdk.Attribution;

/// <summary>One ad-revenue record: who earned it, through which mediation, how much, in which currency.</summary>
public sealed record AdRevenueData(
    string MonetizationNetwork, MediationNetworkKind MediationNetwork, string CurrencyCode, double Revenue);
