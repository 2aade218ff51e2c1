using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Economy;

/// <summary>The daily chest on the menu: it opens as its coins fly, then offers a video for more coins.</summary>
public sealed class ChestVideoOfferTests : RewardedRunTest
{
    private void LaunchToMenu(double rewardedFill)
    {
        InstallSdk(RewardedOnly(rewardedFill, interstitialFill: 0));
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Host.Tap("Accept");
        Host.Step();
        PastOverlay();
        // The rewarded chain loads a few seconds after the ad network starts.
        Host.Advance(4f);
        Assert.True(Shows(DailyRewardPanels.CalendarName));
    }

    private string ChestPicture => Host.Find("Chest").GetComponent<Image>()!.Sprite!.Name;

    private string RewardText => Host.Find("Reward Text").GetComponent<Text>()!.Value;

    [Fact]
    public void The_chest_opens_counts_its_coins_then_a_video_from_its_offer_pays_100_more_once()
    {
        LaunchToMenu(rewardedFill: 1);

        Host.Tap("Claim");
        Host.Step();
        Assert.EndsWith("chest_closed", ChestPicture, StringComparison.Ordinal);
        // Stored with the claim; the counter still shows the balance before it until the coins fly.
        Assert.Equal(50, Coins);
        Assert.Equal("0", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Host.Advance(0.7f);
        Assert.EndsWith("chest_open", ChestPicture, StringComparison.Ordinal);
        Assert.True(Shows("Chest Shine"));
        Assert.False(Shows(ChestVideoOffer.OfferName));

        Host.Advance(1f);
        Assert.Equal(50, Coins);
        Assert.Equal("You got 50 coins!", RewardText);
        Assert.Equal("50", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Assert.True(Shows(ChestVideoOffer.ButtonName));
        // Two seconds on, the light goes out and the offer speaks up.
        Host.Advance(2.1f);
        Assert.False(Shows("Chest Shine"));
        Assert.True(Host.Find("Offer Voice").GetComponent<AudioSource>()!.IsPlaying);

        Host.Tap(ChestVideoOffer.ButtonName);
        Host.Step();
        Assert.True(Shows(VideoPanels.ConfirmName));
        Assert.False(Shows(ChestVideoOffer.OfferName));
        Host.Tap("Watch");
        Host.Step(2);
        WatchToTheEnd();

        Assert.Equal(150, Coins);
        Assert.Equal("150", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        // The panel says what was paid in all.
        Assert.Equal("You got 150 coins!", RewardText);
        // One offer per chest: it does not come back.
        Host.Advance(3f);
        Assert.False(Shows(ChestVideoOffer.OfferName));
        Assert.DoesNotContain(Log.Errors, e => !e.StartsWith("NativeAds", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_video_to_play_the_chest_offers_nothing_and_stays_quiet()
    {
        LaunchToMenu(rewardedFill: 0);

        Host.Tap("Claim");
        Host.Advance(4f);

        Assert.Equal(50, Coins);
        // The voice sits on the hidden button, so it cannot invite a tap on nothing.
        Assert.False(Shows(ChestVideoOffer.ButtonName));
        Assert.False(Shows("Offer Voice"));
        Host.Tap("OK");
        Assert.False(Shows(DailyRewardPanels.CalendarName));
    }
}
