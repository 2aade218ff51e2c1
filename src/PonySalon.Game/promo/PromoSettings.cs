using PonySalon.Engine.Hosting;
namespace PonySalon.Game.Promo;

/// <summary>The promotion's settings: the descriptor's address and the store id shown before any descriptor.</summary>
public static class PromoSettings
{
    public const string DefaultLink = "com.ponysalon.colouring";

    /// <summary>Where the descriptor is downloaded from; empty: the icon stays as placed.</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static string DescriptorUrl { get; private set; } = "";

    public static void Configure(string descriptorUrl) => DescriptorUrl = descriptorUrl;
}
