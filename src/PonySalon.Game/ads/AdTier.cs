namespace PonySalon.Game.Ads;

/// <summary>The three ad units of a format or banner slot, best paying first.</summary>
public enum AdTier
{
    High,
    Medium,
    Low,
}
