namespace PonySalon.Sdk.Ads;

/// <summary>How a banner size was chosen.</summary>
public enum AdSizeKind
{
    Standard,
    AnchoredAdaptive,
    Smart,
}

/// <summary>A banner size in reference pixels (<see cref="FullWidth"/> spans the screen).</summary>
public sealed record AdSize(int Width, int Height, AdSizeKind Kind = AdSizeKind.Standard)
{
    /// <summary>A width that stretches over the whole screen.</summary>
    public const int FullWidth = -1;

    /// <summary>The standard 320 x 50 banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The 300 x 250 medium rectangle (the "big banner").</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>A full-width banner whose height follows the screen.</summary>
    public static AdSize SmartBanner { get; } = new(FullWidth, 50, AdSizeKind.Smart);

    /// <summary>An anchored adaptive banner for the current orientation at the given width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, 60, AdSizeKind.AnchoredAdaptive);
}
