/*
 * Logs a claimed day's reward amount, if a calendar exists, by subscribing to the claim event
 * while enabled; the first instance outlives scene changes and later ones destroy themselves.
 */
namespace PonySalon.Game.Economy;

/// <summary>Writes each daily-reward claim to the log; one for the whole run.</summary>
public class RewardManager : Component
{
    public static RewardManager? instance;

    /// <summary>
    /// Clears the static reference so that the next Awake can take the slot instead of destroying
    /// itself.
    /// </summary>
    internal static void ResetToLaunch() => instance = null;

    protected override void Awake()
    {
        if (instance is null)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() => DailyRewards.onClaimPrize += OnClaimDailyPrize;

    protected override void OnDisable() => DailyRewards.onClaimPrize -= OnClaimDailyPrize;

    public void OnClaimDailyPrize(int day)
    {
        if (DailyRewards.instance is { } calendar)
        {
            Debug.Log("Getting Daily Rewarde Coins././././././ : " + calendar.GetReward(day).reward);
        }
    }
}
