/*
 * Checks that showing a banner slot with no ads manager does not let the exception escape: it ends
 * as one logged error that starts with the exception type, and the host can still step.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;

namespace PonySalon.Game.Tests.Ads;

public sealed class BannerFaultTests : GameTest
{
    [Fact]
    public void A_banner_call_that_throws_is_one_error_line_with_the_exception_type_and_the_game_goes_on()
    {
        AdmobBanner? slot = null;
        // A slot without its ads manager: showing it throws inside.
        Build(() => slot = new GameObject("Lonely Banner").AddComponent<AdmobBanner>());

        slot!.ShowBanner();
        Host.Step();

        var error = Assert.Single(Log.Errors);
        Assert.StartsWith(nameof(NullReferenceException) + ":", error, StringComparison.Ordinal);
    }
}
