using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>Keeps a running total of every claimed daily reward in its own stored key, written at once.</summary>
public class IntegrationDailyRewards : Component
{
    protected override void OnEnable() => DailyRewards.onClaimPrize += OnClaimPrizeDailyRewards;

    protected override void OnDisable() => DailyRewards.onClaimPrize -= OnClaimPrizeDailyRewards;

    public void OnClaimPrizeDailyRewards(int day)
    {
        if (DailyRewards.instance is not { } calendar)
        {
            return;
        }
        var reward = calendar.GetReward(day);
        Debug.Log(reward.unit + " " + reward.reward);
        SettingsStore.SetInt(StoredKeys.MY_REWARD_KEY, SettingsStore.GetInt(StoredKeys.MY_REWARD_KEY) + reward.reward);
        SettingsStore.Save();
    }
}
