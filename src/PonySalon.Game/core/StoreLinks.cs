namespace PonySalon.Game.Core;

/// <summary>The store pages the menu links to; without a configuration, the rate link is the game's own store page.</summary>
public sealed record StoreLinks(string RateUs, string MoreGames, string PrivacyPolicy)
{
    public const string DefaultMoreGames = "https://play.google.com/store/apps/dev?id=ponysalon";
    public const string DefaultPrivacyPolicy = "https://ponysalon.github.io/privacy";

    public static StoreLinks Default { get; } = new(RatePageFor("com.ponysalon.game"), DefaultMoreGames, DefaultPrivacyPolicy);

    public static string RatePageFor(string applicationId) => "market://details?id=" + applicationId;
}
