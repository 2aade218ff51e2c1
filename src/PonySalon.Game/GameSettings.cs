using PonySalon.Engine.Hosting;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game;

/// <summary>What the configuration decides for one launch; it travels in the launch plan, so no launch inherits another's.</summary>
public sealed record GameSettings
{
    public static GameSettings Default { get; } = new();

    /// <summary>The settings of the running launch.</summary>
    public static GameSettings Current => EngineRuntime.Current.Plan.Settings as GameSettings
        ?? throw new InvalidOperationException("This launch was not planned by the game: make its host with GameDefinition.Plan.");

    /// <summary>Which spa "04 Spa" builds.</summary>
    public SpaVariant SpaVariant { get; init; } = SpaVariant.Default;

    /// <summary>The store and policy pages the menu links to.</summary>
    public StoreLinks Links { get; init; } = StoreLinks.Default;

    /// <summary>The shortest gap between two interstitials, whatever the scenes or remote settings ask (at least 1 s).</summary>
    public int GapFloorSeconds { get; init => field = Math.Max(1, value); } = AdGapFloor.DefaultSeconds;

    /// <summary>Where the cross-promotion descriptor is downloaded from; empty: the icon stays as placed.</summary>
    public string PromotionAddress { get; init; } = "";
}
