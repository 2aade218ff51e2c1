/*
 * Takes one interstitial through the ads API from load to close, with the base class's default
 * options. The ad is handed over by a callback while frames run, so time must advance before
 * handlers can be attached and the ad shown.
 */
using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Tests;

public sealed class SmokeTests : SdkTest
{
    [Fact]
    public void Interstitial_loads_shows_and_closes()
    {
        InterstitialAd? loaded = null;
        var events = new List<string>();
        InterstitialAd.Load("unit", new AdRequest(), (ad, error) => loaded = ad);
        Host.Advance(1.1f);
        Assert.NotNull(loaded);
        loaded!.OnAdFullScreenContentOpened += () => events.Add("opened");
        loaded.OnAdFullScreenContentClosed += () => events.Add("closed");
        loaded.Show();
        Host.Step();
        Assert.True(Session.Overlay.IsShowing);
        Host.Advance(1.1f);
        Host.Tap(Simulation.FullScreenOverlay.CloseButtonName);
        Host.Step();
        Assert.Equal(["opened", "closed"], events);
        Assert.False(Session.Overlay.IsShowing);
    }
}
