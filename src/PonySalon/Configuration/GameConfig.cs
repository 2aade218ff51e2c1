using PonySalon.Game.Scenes;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>The game's settings from config/game.json; every value has a default.</summary>
public sealed record GameConfig
{
    public string AppId { get; init; } = "com.ponysalon.game";

    /// <summary>"desktop", "android" (a simulated phone), or a phone with its memory and system text, for the device rules.</summary>
    public DeviceConfig Device { get; init; } = new();

    /// <summary>"simulated-online", "simulated-offline" or "real".</summary>
    public string Network { get; init; } = "simulated-online";

    /// <summary>The game's store page; null means the page of <see cref="AppId"/>.</summary>
    public string? RateUsLink { get; init; }

    /// <summary>The IP address the connectivity check pings (the real network form).</summary>
    public string PingHost { get; init; } = Engine.Platform.PlatformOptions.DefaultPingHost;

    /// <summary>The maker's page of other games.</summary>
    public string MoreGamesLink { get; init; } = Game.Core.StoreLinks.DefaultMoreGames;

    /// <summary>"default" (the tool tasks, ending with the comb) or "contact" (the body-contact bars).</summary>
    public string SpaVariant { get; init; } = "default";

    /// <summary>The privacy policy page.</summary>
    public string PrivacyPolicyLink { get; init; } = Game.Core.StoreLinks.DefaultPrivacyPolicy;

    /// <summary>The shortest gap between two interstitials, whatever the scene or remote settings ask ("ads.minimumGapSeconds").</summary>
    public int MinimumGapSeconds { get; init; } = Game.Ads.AdGapFloor.DefaultSeconds;

    /// <summary>Where the promotion icon downloads the maker's list of games from (http or https).</summary>
    public string PromotionDescriptorUrl { get; init; } = "";

    /// <summary>The simulated ad, mediation and analytics SDKs ("ads", "mediation", "analytics").</summary>
    public SdkSimulationOptions Sdk { get; init; } = new();

    /// <summary>What of this configuration the game itself reads, for its launch plan.</summary>
    public Game.GameSettings ToGameSettings() => new()
    {
        SpaVariant = SpaVariant == "contact" ? Game.Spa.SpaVariant.Contact : Game.Spa.SpaVariant.Default,
        Links = new(RateUsLink ?? Game.Core.StoreLinks.RatePageFor(AppId), MoreGamesLink, PrivacyPolicyLink),
        GapFloorSeconds = MinimumGapSeconds,
        PromotionAddress = PromotionDescriptorUrl,
    };
}
