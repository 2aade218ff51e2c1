using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// One load the ad network received: the format, the unit, and the request's child-safety flags
/// (non-personalised, child-directed, content-rating cap).
/// </summary>
public sealed record AdLoadRecord(AdFormat Format, string AdUnitId, bool NonPersonalised, double Time)
{
    public bool ChildDirected { get; init; }

    public string? MaxAdContentRating { get; init; }
}
