using PonySalon.Engine.Hosting;
namespace PonySalon.Game.Core;

/// <summary>
/// The store pages the menu links to. They are settings: the launcher fills them from the
/// configuration file; without one, the rate link is the game's own store page.
/// </summary>
public static class StoreLinks
{
    public const string DefaultMoreGames = "https://play.google.com/store/apps/dev?id=ponysalon";
    public const string DefaultPrivacyPolicy = "https://ponysalon.github.io/privacy";

    /// <summary>The game's store page (the rate-us link).</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static string RateUs { get; private set; } = RatePageFor("com.ponysalon.game");

    /// <summary>The maker's page of other games.</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static string MoreGames { get; private set; } = DefaultMoreGames;

    /// <summary>The privacy policy page.</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static string PrivacyPolicy { get; private set; } = DefaultPrivacyPolicy;

    public static string RatePageFor(string applicationId) => "market://details?id=" + applicationId;

    public static void Configure(string rateUs, string moreGames, string? privacyPolicy = null)
    {
        RateUs = rateUs;
        MoreGames = moreGames;
        PrivacyPolicy = privacyPolicy ?? DefaultPrivacyPolicy;
    }
}
