/*
 * Plays the ways coins are earned and spent, then compares the stored balance with the record of
 * what it paid for and with the counter on screen. The kill test runs each flow through Play,
 * cutting off file writes at a chosen point and reopening the file as a relaunch would. The rest
 * drive the salon and spa through their completions, with repeated taps, a late reward, leaving
 * early and balances at the limits. State passes through the static SettingsStore, so starting
 * keys must be written before the step that pays.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests.Economy;

/// <summary>
/// A child's coins through kills, quits and stray taps: every coin movement is stored whole with what it
/// pays for, once, at the moment the child decides.
/// </summary>
public sealed class CoinSafetyTests : RewardedRunTest, IDisposable
{
    /// <summary>
    /// Covers the 60 coins the purchase takes, and being above zero it tells an untouched balance
    /// from a missing one.
    /// </summary>
    private const int Start = 100;
    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-coins-").FullName;

    private string StoreFile => Path.Combine(folder, "settings.db");

    private static WardrobeFamily HairFamily => WardrobeCatalog.Family("Hair");

    /// <summary>
    /// The balance as drawn, which can lag behind the stored one while coins are still flying.
    /// </summary>
    private static string Counter => GameObject.Find("Coin Count")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Hides the inherited method, and since the class lists IDisposable again the runner calls
    /// this one. The store is closed before its folder is deleted, and the base cleans up last.
    /// </summary>
    public new void Dispose()
    {
        Host.Runtime.Settings.Close();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    private void EnterSalon()
    {
        LaunchAds();
        SceneManager.LoadScene(SceneNames.Hair);
        PastOverlay();
    }

    /// <summary>
    /// The waits let the bar open and the item be applied. One style is enough to complete the
    /// salon in these tests, so callers expect the payout right after it.
    /// </summary>
    private void WearHair(string item)
    {
        Host.Tap("Open Hair");
        Host.Advance(1.6f);
        Host.Tap($"Hair/Viewport/Items/{item}");
        Host.Advance(0.5f);
    }

    // Each flow: what it starts from, its taps (the store stops taking writes just before them), and
    // what it pays for: the key it stores and the coins that must come with that key, never without it.
    public static TheoryData<string> Flows => ["salon completion", "daily claim", "coin purchase", "map video"];

    /// <summary>
    /// Plays one flow up to its deciding tap, calls arm there so that earlier writes are not
    /// counted, then finishes it. Returns the stored key that marks the thing as paid for and the
    /// change in coins that belongs to it, negative for a purchase.
    /// </summary>
    private (string Key, int Coins) Play(string flow, Action arm)
    {
        switch (flow)
        {
            case "salon completion":
                SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
                EnterSalon();
                arm();
                WearHair("ocean");
                return (StoredKeys.MakeUp, CoinAdding.CompletionReward);
            case "daily claim":
                SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
                Enter(SceneNames.Menu);
                arm();
                Host.Tap("Claim");
                Host.Advance(3f);
                return (DailyRewards.LastRewardKey, 50);
            case "coin purchase":
                // Done before, so applying the bought style pays no completion on top.
                SettingsStore.SetInt(StoredKeys.MakeUp, 1);
                EnterSalon();
                Host.Tap("Open Hair");
                Host.Advance(1.6f);
                Host.Tap("Hair/Viewport/Items/candy");
                Host.Step();
                // The purchase dialog is already up, so the writes counted from here are those
                // caused by Buy.
                arm();
                Host.Tap("Coin Dialog/Buy");
                Host.Step(3);
                // The bought style is recorded under the family's path plus the item's name, and
                // must never appear without the 60 coins gone.
                return (HairFamily.Path + "candy", -60);
            default:
                LaunchToMap(RewardedOnly());
                Host.Tap("Free Coins");
                Host.Step();
                arm();
                Host.Tap("Watch");
                Host.Step(2);
                WatchToTheEnd();
                // A map video buys nothing with a record of its own, so the balance is its own key
                // and the caller checks for a changed value, not for presence.
                return (StoredKeys.totalCoin, RewardedVideoAdCaller.MapReward);
        }
    }

    [Theory]
    [MemberData(nameof(Flows))]
    public void A_kill_at_any_store_write_leaves_the_coins_and_what_they_pay_for_together(string flow)
    {
        var survived = new List<bool>();
        // Tries a store that dies after 0, 1, 2 and 3 writes. A flow that saved its coins and its
        // key in separate writes would be caught between the two.
        for (var writes = 0; writes <= 3; writes++)
        {
            // Each round needs a new launch, because the previous store has stopped writing to its
            // file. The file is shared by the rounds, so it is wiped and given its starting
            // balance before the flow.
            Relaunch(GameSettings.Default);
            Host.Runtime.OpenSettings(StoreFile);
            SettingsStore.DeleteAll();
            SettingsStore.SetInt(StoredKeys.totalCoin, Start);
            var (key, coins) = Play(flow, () => Host.Runtime.Settings.StopFileAfter(writes));

            // The relaunch reads what the killed process left in the file.
            Host.Runtime.OpenSettings(StoreFile);
            // With the purchase, for example, the file must hold either no style and 100 coins, or
            // the style and 100 - 60 = 40. Any other pairing fails the check below.
            var paidFor = key == StoredKeys.totalCoin ? SettingsStore.GetInt(key) != Start : SettingsStore.HasKey(key);
            Assert.Equal(paidFor ? Start + coins : Start, SettingsStore.GetInt(StoredKeys.totalCoin));
            survived.Add(paidFor);
        }
        // Killed before its first write the flow stored nothing; let run, it stored everything.
        Assert.False(survived[0]);
        Assert.True(survived[^1]);
    }

    [Fact]
    public void A_quit_in_the_middle_of_a_claims_count_keeps_the_whole_claim()
    {
        Host.Runtime.OpenSettings(StoreFile);
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(SceneNames.Menu);
        Host.Tap("Claim");
        Host.Advance(1f);
        // Shows that the count is still running, so the quit really falls in its middle.
        Assert.NotEqual("50", Counter);

        // Closing and reopening makes the checks below read the file and not values held in
        // memory.
        Host.Runtime.Settings.Close();
        Host.Runtime.OpenSettings(StoreFile);

        Assert.Equal(50, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal(1, SettingsStore.GetInt(DailyRewards.LastRewardKey));
    }

    public static TheoryData<string, int, int> Taps => new()
    {
        // who taps No Thanks how: a repeat pays nothing however often, a first completion its 200 once
        { "repeat, twice at once", 1, 0 },
        { "repeat, again in the wait", 1, 0 },
        { "first, twice at once", 0, CoinAdding.CompletionReward },
        { "first, again in the wait", 0, CoinAdding.CompletionReward },
    };

    /// <summary>
    /// The ending of the row's label decides when the second tap comes: straight after the first,
    /// or 1.2 seconds later, before the map has loaded.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void No_thanks_answers_once_however_often_and_late_it_is_tapped(string taps, int doneBefore, int paid)
    {
        SettingsStore.SetInt(StoredKeys.totalCoin, 500);
        SettingsStore.SetInt(StoredKeys.MakeUp, doneBefore);
        EnterSalon();
        WearHair("ocean");
        Host.Tap("Home");
        Host.Advance(1.1f);
        // The payout is stored before the dialog gets any answer. A first completion goes from 500
        // to 700 here and must still be 700 after both taps, while a repeat stays at 500.
        Assert.Equal(500 + paid, SettingsStore.GetInt(StoredKeys.totalCoin));
        // The dialog promises "+200" only when the completion paid it.
        Assert.Equal(paid > 0, Shows("Reward"));

        Host.Tap("No Thanks");
        if (taps.EndsWith("at once", StringComparison.Ordinal))
        {
            Host.Tap("No Thanks");
        }
        Host.Advance(1.2f);
        if (taps.EndsWith("in the wait", StringComparison.Ordinal))
        {
            Host.Tap("No Thanks");
        }
        Assert.Equal($"{500 + paid}", Counter);
        // Gives the change to the map time to finish, along with any second payout that a repeated
        // tap might have started.
        Host.Advance(1.5f);

        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.Equal(500 + paid, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal($"{500 + paid}", Counter);
    }

    /// <summary>A first salon completion with videos filling: its dialog is up.</summary>
    private void OpenFirstSalonCompletion()
    {
        // Written before the launch, with videos set to fill, so that the dialog offers Watch
        // Video beside No Thanks.
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        LaunchToMap(RewardedOnly());
        SceneManager.LoadScene(SceneNames.Hair);
        PastOverlay();
        WearHair("ocean");
        Host.Tap("Home");
        Host.Advance(1.1f);
    }

    [Fact]
    public void After_no_thanks_the_video_is_gone_and_a_late_reward_pays_nothing()
    {
        OpenFirstSalonCompletion();
        Assert.True(Shows("Watch Video"));

        Host.Tap("No Thanks");
        Host.Step();
        Assert.False(Shows("Watch Video"));
        // The ad layer delivering a reward to this dialog now, as a late or stray callback would.
        Host.Find("Completion Dialog").GetComponent<RewardedVideoAdCaller>()!.VideoWatches();
        // Leaves time for a stray payout to reach the store before the balance is checked.
        Host.Advance(3f);

        Assert.Equal(CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));
    }

    [Fact]
    public void A_video_in_the_dialog_makes_a_first_completion_pay_600_in_all()
    {
        OpenFirstSalonCompletion();

        Host.Tap("Watch Video");
        Host.Step(2);
        ConfirmWatch();
        WatchToTheEnd();
        // DialogReward is the total and not an extra: the completion has already stored its 200,
        // so the video adds the 400 that brings it to 600. Adding the full amount would give 800.
        Assert.Equal(RewardedVideoAdCaller.DialogReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        Host.Advance(2.5f);

        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.Equal(RewardedVideoAdCaller.DialogReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        // The counter is compared as well, since the map must show the same total the store holds.
        Assert.Equal($"{RewardedVideoAdCaller.DialogReward}", Counter);
    }

    /// <summary>
    /// The relaunch comes first because the layout is part of the launch settings. A test that
    /// needs stored keys writes them after this call and before FinishSpa.
    /// </summary>
    private void EnterSpa(SpaVariant layout)
    {
        Relaunch(GameSettings.Default with { SpaVariant = layout });
        LaunchAds();
        SceneManager.LoadScene(SceneNames.Spa);
        PastOverlay();
    }

    // The spa's last spot done by hand: the final contact bar full, or the comb on the last tangle.
    private void FinishSpa(SpaVariant layout)
    {
        // Inactive objects are included because the last stage is still hidden when the spa has
        // just been entered, and it has to be found in order to be switched on.
        var everything = Host.Runtime.Objects.Roots.SelectMany(r => r.GetComponentsInChildren<Transform>(includeInactive: true)).ToList();
        if (layout == SpaVariant.Contact)
        {
            var last = everything.Select(t => t.GameObject.GetComponent<FinalBar>()).First(f => f is not null)!;
            last.GameObject.SetActive(true);
            last.bar!.FillAmount = 1f;
        }
        else
        {
            everything.First(t => t.Name == "Tangles").GameObject.SetActive(true);
            var comb = Host.Find("Comb");
            comb.GetComponent<Image>()!.RaycastTarget = true;
            comb.Transform.Position = Host.Find("Tangle 0/Knot").Transform.Position;
            // The static count is moved on to the last tangle, so the comb already resting on a
            // knot ends the spa without combing the others.
            CombHair.count = 11;
        }
        // The state above is only set by hand; these frames let the spa's own updates notice it
        // and run the completion.
        Host.Step(20);
    }

    public static TheoryData<SpaVariant> Layouts => [SpaVariant.Default, SpaVariant.Contact];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Home_before_the_spas_coin_screen_keeps_its_coins_and_every_completion_is_reported(SpaVariant layout)
    {
        EnterSpa(layout);
        FinishSpa(layout);
        // The coins are in the store as soon as the spa is done, before its coin screen, which is
        // why leaving through Home loses nothing.
        Assert.Equal(CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        Host.Tap("Home");
        Host.Advance(1.2f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.HairSalon));
        Assert.Equal(CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));

        // Again: a repeat pays nothing, goes straight on to the salon, and is reported too.
        SceneManager.LoadScene(SceneNames.Spa);
        PastOverlay();
        FinishSpa(layout);
        // Waits out the ending and the move to the salon. The balance below must still be a single
        // reward after two completions.
        Host.Advance(CombHair.EndSeconds + 2.5f);
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Equal(CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        // One event from the run left through Home and one from the repeat, so neither leaving
        // early nor being unpaid suppresses the report.
        Assert.Equal(2, EventNames("analyticsA").Count(e => e == SpaCompletion.CompletedEvent));
    }

    [Fact]
    public void A_repeat_spa_then_a_first_salon_pays_the_salon_and_its_dialog_counts_it()
    {
        EnterSpa(SpaVariant.Default);
        // Marks the spa as done before, so finishing it now pays nothing and the reward seen later
        // can come from the salon alone.
        SettingsStore.SetInt(StoredKeys.HairSalon, 1);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 1);
        FinishSpa(SpaVariant.Default);
        Host.Advance(CombHair.EndSeconds + 2.5f);
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        PastOverlay();

        WearHair("ocean");
        Assert.Equal(CoinAdding.CompletionReward, SettingsStore.GetInt(StoredKeys.totalCoin));
        Host.Tap("Home");
        Host.Advance(1.1f);
        Host.Tap("No Thanks");
        Host.Advance(1.2f);

        // The unpaid spa must not make the salon's dialog treat its own completion as a repeat:
        // the counter has to reach the salon's reward.
        Assert.Equal($"{CoinAdding.CompletionReward}", Counter);
    }

    /// <summary>
    /// A balance of -40 counts as 0, so the reward gives 200 and not 160. Maximum - 50 plus 200
    /// would pass the limit and stops at it, and int.MaxValue is brought down to the limit without
    /// overflowing.
    /// </summary>
    public static TheoryData<int, int> Bounds => new()
    {
        // stored balance -> after a first completion's 200
        { Wallet.Maximum, Wallet.Maximum },
        { Wallet.Maximum - 50, Wallet.Maximum },
        { int.MaxValue, Wallet.Maximum },
        { -40, CoinAdding.CompletionReward },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void A_payout_stops_at_the_maximum_and_a_stored_balance_out_of_range_counts_as_its_bound(int stored, int after)
    {
        SettingsStore.SetInt(StoredKeys.totalCoin, stored);
        EnterSalon();

        WearHair("ocean");
        Host.Tap("Home");
        Host.Advance(1.1f);
        Host.Tap("No Thanks");
        Host.Advance(1.2f);

        Assert.Equal(after, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Counter);
        // A balance out of range is logged once in the whole run, however often it is read, and
        // the two rows within range log nothing.
        Assert.Equal(stored is < 0 or > Wallet.Maximum ? 1 : 0, Log.Lines.Count(l => l.Line.StartsWith("Coin balance", StringComparison.Ordinal)));
    }
}
