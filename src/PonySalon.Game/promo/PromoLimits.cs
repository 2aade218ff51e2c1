namespace PonySalon.Game.Promo;

/// <summary>
/// How much the promotion takes from the network: everything it reads there is outside input, so
/// every download has a time-out and a size cap, and icons a pixel cap.
/// </summary>
public static class PromoLimits
{
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(10);

    public const long DescriptorMaxBytes = 64 * 1024;

    public const long IconMaxBytes = 512 * 1024;

    /// <summary>Icons larger than this on a side are refused before they are decoded.</summary>
    public const int IconMaxSide = 512;

    /// <summary>Games kept from one descriptor; the icon loop never runs further.</summary>
    public const int MaxApps = 16;

    public const int MaxTextLength = 200;
}
