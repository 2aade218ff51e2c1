namespace PonySalon.Game.Ads;

/// <summary>Where a banner slot sits; the facade looks slots up by this value.</summary>
public enum BannerPos
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
