using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>One load the ad network received: the format, the unit, and whether it asked for non-personalised ads.</summary>
public sealed record AdLoadRecord(AdFormat Format, string AdUnitId, bool NonPersonalised, double Time);
