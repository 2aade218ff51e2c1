namespace PonySalon.Sdk.Ads;

/// <summary>What the network says about the response that filled an ad; printed in load logs.</summary>
public sealed record ResponseInfo(string ResponseId, string AdUnitId)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, AdUnit: {AdUnitId}, Adapter: simulated }}";
}
