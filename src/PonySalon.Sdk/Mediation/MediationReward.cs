namespace PonySalon.Sdk.Mediation;

/// <summary>The reward of a mediation rewarded video watched to the end.</summary>
public sealed record MediationReward(string PlacementName, string RewardName, int RewardAmount);
