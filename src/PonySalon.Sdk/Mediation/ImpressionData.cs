namespace PonySalon.Sdk.Mediation;

/// <summary>
/// What the mediation network reports for every impression it serves: who served it and what it earned
/// (<see cref="Revenue"/> in US dollars).
/// </summary>
public sealed record ImpressionData(string AdNetwork, string InstanceName, string AdUnit, double Revenue);
