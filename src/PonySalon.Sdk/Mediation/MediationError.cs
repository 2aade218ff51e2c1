namespace PonySalon.Sdk.Mediation;

/// <summary>An error reported by the mediation network.</summary>
public sealed record MediationError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
