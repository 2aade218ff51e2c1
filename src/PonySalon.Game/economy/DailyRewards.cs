using System.Globalization;

namespace PonySalon.Game.Economy;

/// <summary>
/// The daily-reward calendar's rules and storage: day 1, 2, ... of a run of consecutive days, each
/// claimable 24 hours after the last claim; two days or more without a claim start the run again.
/// "Now" is the device's clock (the engine's wall clock) plus a debug offset.
/// </summary>
public class DailyRewards : Component
{
    public const string LastRewardTimeKey = "LastRewardTime";
    public const string LastRewardKey = "LastReward";
    public const string DebugTimeKey = "DebugTime";

    public static readonly TimeSpan ClaimInterval = TimeSpan.FromHours(24);

    /// <summary>The calendar of this scene.</summary>
    public static DailyRewards? instance;

    public List<Reward> rewards = [];

    /// <summary>Keep the calendar up after the reward panel is closed.</summary>
    public bool keepOpen;

    /// <summary>The day that can be claimed now; 0: none.</summary>
    public int availableReward;

    /// <summary>The day claimed last.</summary>
    public int lastReward;

    /// <summary>The claim time as stored; null before the first claim.</summary>
    public DateTimeOffset? lastRewardTime;

    /// <summary>Added to the device's clock, for trying the calendar out.</summary>
    public TimeSpan debugTime;

    /// <summary>Raised with the claimed day. One calendar at a time, so listeners can subscribe before it exists.</summary>
    public static event Action<int>? onClaimPrize;

    /// <summary>The clock as the calendar sees it.</summary>
    public DateTimeOffset now => Clock.Now + debugTime;

    internal static void ResetToLaunch()
    {
        instance = null;
        onClaimPrize = null;
    }

    protected override void Awake()
    {
        instance = this;
        debugTime = TimeSpan.FromHours(SettingsStore.GetInt(DebugTimeKey));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The entry of day <paramref name="day"/> (1-based).</summary>
    public Reward GetReward(int day) => rewards[day - 1];

    /// <summary>Decides which day can be claimed now.</summary>
    public void CheckRewards()
    {
        lastReward = SettingsStore.GetInt(LastRewardKey);
        var stored = SettingsStore.GetString(LastRewardTimeKey);
        if (string.IsNullOrEmpty(stored))
        {
            lastRewardTime = null;
            availableReward = 1;
            return;
        }
        if (!DateTimeOffset.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last))
        {
            // An unreadable claim time pays nothing; it starts a fresh 24 hours from now.
            Debug.LogError("DailyRewards: the stored claim time is unreadable; waiting a day from now.");
            Anchor(now);
            availableReward = 0;
            return;
        }
        lastRewardTime = last;
        var hours = (now - last).TotalHours;
        Debug.Log(" Last claim was " + (long)hours + " hours ago.");
        if (hours < 0)
        {
            // The clock went back past the last claim. The claim time stays as it was, so nothing is
            // due until 24 hours after it by this clock: turning the date back and forth never pays twice.
            Debug.Log(" The clock is behind the last claim: nothing to claim yet.");
            availableReward = 0;
            return;
        }
        var days = (int)(Math.Abs(hours) / 24);
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1)
        {
            if (lastReward == rewards.Count)
            {
                availableReward = 1;
                lastReward = 0;
                return;
            }
            availableReward = lastReward + 1;
            Debug.Log(" Player can claim prize " + availableReward);
        }
        else
        {
            availableReward = 1;
            lastReward = 0;
            Debug.Log(" Prize reset ");
        }
    }

    /// <summary>Claims the day that is due; returns its amount, 0 when nothing was due.</summary>
    public int ClaimPrize()
    {
        if (availableReward == 0)
        {
            Debug.LogError("Error! The player is trying to claim the same reward twice.");
            return 0;
        }
        var day = availableReward;
        Debug.Log(" Reward [" + day + "] Claimed!");
        var amount = GetReward(day).reward;
        var claimed = now;
        // The day and its coins in one commit: a quit or a crash never leaves one without the other.
        SettingsStore.Commit(
            SettingChange.Number(LastRewardKey, day),
            SettingChange.Text(LastRewardTimeKey, claimed.ToString("O", CultureInfo.InvariantCulture)),
            SettingChange.Number(DebugTimeKey, (int)debugTime.TotalHours),
            Wallet.Paying(amount));
        lastReward = day;
        lastRewardTime = claimed;
        availableReward = 0;
        onClaimPrize?.Invoke(day);
        return amount;
    }

    /// <summary>When the next day can be claimed; null while one can be claimed now.</summary>
    public TimeSpan? TimeToNextClaim() =>
        availableReward > 0 || lastRewardTime is not { } last ? null : last + ClaimInterval - now;

    public void AdvanceDebugTime(TimeSpan by)
    {
        debugTime += by;
        SettingsStore.SetInt(DebugTimeKey, (int)debugTime.TotalHours);
    }

    public static void ResetStored()
    {
        SettingsStore.DeleteKey(LastRewardKey);
        SettingsStore.DeleteKey(LastRewardTimeKey);
        SettingsStore.DeleteKey(DebugTimeKey);
    }

    private void Anchor(DateTimeOffset time)
    {
        SettingsStore.SetString(LastRewardTimeKey, time.ToString("O", CultureInfo.InvariantCulture));
        lastRewardTime = time;
    }
}
