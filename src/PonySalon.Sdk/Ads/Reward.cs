namespace PonySalon.Sdk.Ads;

/// <summary>The reward a rewarded format grants when it is watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
