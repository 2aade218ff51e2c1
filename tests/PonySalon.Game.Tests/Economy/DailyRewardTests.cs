/*
 * Plays the daily reward through the menu scene, on a wall clock that moves only when a test moves
 * it. The tests seed stored settings, open the menu, tap the calendar and check the stored
 * balance, which has the whole claim at once, apart from the counter, which climbs to it. The day
 * due follows from the stored last day and claim time set against the clock. Settings, clock and
 * static fields carry over between menu visits in a test, so the order of claims, clock moves and
 * visits matters.
 */
using System.Globalization;
using PonySalon.Engine;
using PonySalon.Engine.Timing;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Tests.Economy;

public sealed class DailyRewardTests : GameTest
{
    private static readonly DateTimeOffset Start = new(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);

    /// <summary>A claim's whole count: the shut chest's wiggle, then ten ticks 0.1 s apart.</summary>
    private const float CountSeconds = 2f;

    private readonly ManualWallClock clock = new(Start);

    /// <summary>
    /// The base constructor has already run, so Host exists here; the clock must be in place before
    /// a menu visit reads the time.
    /// </summary>
    public DailyRewardTests() => Host.Runtime.WallClock = clock;

    private static bool Shows(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private static int Coins => SettingsStore.GetInt(StoredKeys.totalCoin);

    private void OpenMenu()
    {
        // No rating prompt over the menu on a later visit: these tests tap the calendar.
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(SceneNames.Menu);
    }

    [Fact]
    public void A_reward_claimed_today_counts_in_once_and_is_refused_until_the_clock_has_moved_a_day()
    {
        OpenMenu();
        // Due on the first start: the calendar opens by itself.
        Assert.True(Shows("Daily Calendar"));

        Host.Tap("Claim");
        Assert.True(Shows("Reward Panel"));
        Assert.Equal("You got 50 coins!", Host.Find("Reward Text").GetComponent<Text>()!.Value);
        // The claim is stored whole at the tap; the counter only shows the coins coming in.
        Assert.Equal(50, Coins);
        var counter = Host.Find("Coin Count").GetComponent<Text>()!;
        var shown = new List<string>();
        for (var frame = 0; frame < CountSeconds * 60; frame++)
        {
            Host.Step();
            Assert.Equal(50, Coins);
            shown.Add(counter.Value);
        }
        // Distinct folds the frames between ticks: 0 and then ten steps of 50 / 10 = 5 make eleven
        // values.
        Assert.Equal(["0", "5", "10", "15", "20", "25", "30", "35", "40", "45", "50"], shown.Distinct());
        Assert.Equal(50, SettingsStore.GetInt(StoredKeys.MY_REWARD_KEY));
        Assert.Equal(Start, DateTimeOffset.Parse(SettingsStore.GetString(DailyRewards.LastRewardTimeKey), CultureInfo.InvariantCulture));

        Host.Tap("OK");
        Assert.False(Shows("Daily Calendar"));
        Host.Tap("Daily Reward");
        Assert.False(Shows("Claim"));
        // The 120 steps above took nothing off the countdown, because game time does not move this
        // clock.
        Assert.Equal("Next reward in 24:00:00", Host.Find("Time Due").GetComponent<Text>()!.Value);
        clock.Advance(TimeSpan.FromSeconds(90));
        Host.Step();
        Assert.Equal("Next reward in 23:58:30", Host.Find("Time Due").GetComponent<Text>()!.Value);
        // The Claim button is hidden by now, so a direct call reaches the method's own refusal;
        // the balance of 110 at the end shows that it paid nothing.
        DailyRewards.instance!.ClaimPrize();
        Assert.Contains("Error! The player is trying to claim the same reward twice.", Log.Errors);

        // A new visit the same day does not open the calendar and pays nothing.
        Host.Tap("Close");
        OpenMenu();
        Assert.False(Shows("Daily Calendar"));

        // Leaves out the 90 seconds already spent, so the clock stands exactly 24 hours after the
        // first claim, and at that moment day 2 is already due.
        clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(90));
        Host.Tap("Daily Reward");
        Host.Step();
        Host.Tap("Claim");
        Host.Advance(CountSeconds);

        Assert.Equal(50 + 60, Coins);
        Assert.Equal(110, SettingsStore.GetInt(StoredKeys.MY_REWARD_KEY));
        Assert.Equal(2, SettingsStore.GetInt(DailyRewards.LastRewardKey));
    }

    [Fact]
    public void A_claim_after_a_repeat_spa_completion_still_pays_and_the_menu_balance_shows_it()
    {
        SettingsStore.SetInt(StoredKeys.totalCoin, 300);
        // A repeat completion leaves this set until its own count runs.
        AppController.CoinGiveOrNot = true;
        OpenMenu();
        Assert.Equal("300", Host.Find("Coin Count").GetComponent<Text>()!.Value);

        Host.Tap("Claim");
        Host.Advance(CountSeconds);

        Assert.Equal(350, Coins);
        Assert.Equal("350", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        // After this further wait the flag must be cleared and the amount back at its completion
        // value; both are static, so anything left in them would reach the next count.
        Host.Advance(2.5f);
        Assert.False(AppController.CoinGiveOrNot);
        Assert.Equal(CoinAdding.CompletionReward, CoinAdding.coinAdding);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void Leaving_the_menu_mid_count_keeps_every_claimed_coin_and_adds_none(float after)
    {
        OpenMenu();
        Host.Tap("Claim");
        Host.Advance(after);
        Assert.Equal(50, Coins);

        SceneManager.LoadScene(SceneNames.Selection);
        Host.Advance(CountSeconds);

        Assert.Equal(50, Coins);
        Assert.Equal(CoinAdding.CompletionReward, CoinAdding.coinAdding);
    }

    /// <summary>
    /// A claim 5 hours old leaves nothing due, shown as 0. At 30 hours the next day is due, 1 to 2,
    /// and day 7 wraps round to 1. At 47.9 hours the run still goes on, 4 to 5, while at 50 hours
    /// it is broken and starts again at day 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(1, 30, 2)]
    [InlineData(3, 50, 1)]
    [InlineData(7, 30, 1)]
    [InlineData(4, 47.9, 5)]
    public void The_day_due_follows_the_hours_since_the_last_claim(int lastDay, double hoursAgo, int due)
    {
        SettingsStore.SetInt(DailyRewards.LastRewardKey, lastDay);
        SettingsStore.SetString(DailyRewards.LastRewardTimeKey, Start.AddHours(-hoursAgo).ToString("O", CultureInfo.InvariantCulture));
        OpenMenu();

        Assert.Equal(due, DailyRewards.instance!.availableReward);
        Assert.Equal(due > 0, Shows("Daily Calendar"));
    }

    [Fact]
    public void Turning_the_clock_back_and_forth_never_pays_twice()
    {
        OpenMenu();
        Host.Tap("Claim");
        Host.Advance(CountSeconds);
        Assert.Equal(50, Coins);

        // The stored claim now lies in the future. Taking the gap without its sign would offer day
        // 2 at 30 hours and day 1 at 60 and 200, so the sign has to count.
        foreach (var hours in new[] { -30, -60, -200 })
        {
            clock.Set(Start.AddHours(hours));
            OpenMenu();
            Assert.Equal(0, DailyRewards.instance!.availableReward);
            Assert.False(Shows("Daily Calendar"));
        }
        // One hour short of a day after the claim. Had a visit above moved the stored time back,
        // say to 200 hours before Start, the gap would read 223 hours and a reward would be due.
        clock.Set(Start.AddHours(23));
        OpenMenu();
        Assert.Equal(0, DailyRewards.instance!.availableReward);
        Assert.Equal(50, Coins);
    }

    [Fact]
    public void The_countdown_reaching_zero_offers_the_next_day_while_the_calendar_is_open()
    {
        OpenMenu();
        Host.Tap("Claim");
        Host.Advance(CountSeconds);
        Host.Tap("OK");
        Host.Tap("Daily Reward");
        Assert.False(Shows("Claim"));

        clock.Advance(TimeSpan.FromHours(24));
        Host.Step();

        Assert.True(Shows("Claim"));
        Assert.Equal("You can claim your reward!", Host.Find("Time Due").GetComponent<Text>()!.Value);
        Assert.Equal(DailyRewardCellState.Claimable, DailyRewardCellOf(2).state);
        Assert.Equal(DailyRewardCellState.Claimed, DailyRewardCellOf(1).state);
        Assert.Equal(DailyRewardCellState.NotYet, DailyRewardCellOf(3).state);
    }

    [Fact]
    public void An_unreadable_claim_time_pays_nothing_and_waits_a_day()
    {
        SettingsStore.SetString(DailyRewards.LastRewardTimeKey, "yesterday-ish");
        OpenMenu();

        Assert.Equal(0, DailyRewards.instance!.availableReward);
        // The day is counted from the first visit, so that visit must leave a readable time
        // behind. The single error covers both visits: the second adds none.
        clock.Advance(TimeSpan.FromHours(25));
        OpenMenu();
        Assert.Equal(1, DailyRewards.instance!.availableReward);
        Assert.Contains("claim time is unreadable", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void One_reward_manager_lives_for_the_run_and_logs_each_claim()
    {
        OpenMenu();
        // A second manager from this visit would show below as two live roots or as two log lines
        // for one claim.
        OpenMenu();
        Host.Tap("Claim");
        Host.Step();

        Assert.Single(Host.Runtime.Objects.Roots, o => o.Name == "Reward Manager" && !o.IsDestroyed);
        Assert.Single(Log.Lines, l => l.Line == "Getting Daily Rewarde Coins././././././ : 50");
    }

    private static DailyRewardCell DailyRewardCellOf(int day) => GameObject.Find($"Day {day}")!.GetComponent<DailyRewardCell>()!;
}
