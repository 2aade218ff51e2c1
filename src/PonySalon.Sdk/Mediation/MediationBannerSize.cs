namespace PonySalon.Sdk.Mediation;

/// <summary>A mediation banner size; the standard one can be marked adaptive (full width).</summary>
public sealed class MediationBannerSize
{
    private MediationBannerSize(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The standard 320 x 50 banner.</summary>
    public static MediationBannerSize Banner => new("BANNER", 320, 50);

    /// <summary>A 320 x 90 banner.</summary>
    public static MediationBannerSize Large => new("LARGE", 320, 90);

    /// <summary>The 300 x 250 rectangle.</summary>
    public static MediationBannerSize Rectangle => new("RECTANGLE", 300, 250);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>True when the banner spans the screen width.</summary>
    public bool IsAdaptive { get; private set; }

    /// <summary>Marks the size adaptive (full width) or not.</summary>
    public void SetAdaptive(bool adaptive) => IsAdaptive = adaptive;
}
