namespace PonySalon.Game.Promo;

/// <summary>The promotion's fixed setting: the store id shown before any descriptor (its address is a launch setting).</summary>
public static class PromoSettings
{
    public const string DefaultLink = "com.ponysalon.colouring";
}
