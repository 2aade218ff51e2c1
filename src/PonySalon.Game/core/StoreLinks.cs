namespace PonySalon.Game.Core;

/// <summary>The store pages the menu links to.</summary>
public static class StoreLinks
{
    public const string RateUs = "market://details?id=com.ponysalon.game";
    public const string MoreGames = "https://play.google.com/store/apps/dev?id=ponysalon";
}
