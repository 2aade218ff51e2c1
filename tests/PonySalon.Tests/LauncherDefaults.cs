using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Promo;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces.Spa;

namespace PonySalon.Tests;

/// <summary>
/// The settings the launcher gives the game before each launch outlive that launch on purpose. A test that makes
/// its own host puts them back to the game's defaults, so an earlier launcher run in this process (with the
/// shipped configuration's promotion address, say) does not decide what this launch does.
/// </summary>
internal static class LauncherDefaults
{
    public static void Apply()
    {
        SpaScene.Variant = SpaVariant.Default;
        StoreLinks.Configure(StoreLinks.RatePageFor("com.ponysalon.game"), StoreLinks.DefaultMoreGames);
        AdGapFloor.Configure(AdGapFloor.DefaultSeconds);
        PromoSettings.Configure("");
    }
}
