/*
 * Draws one calendar day from values handed to it: DailyRewardsInterface clones the cell per day,
 * works out each state in UpdateUI and calls Show again on every refresh.
 */
namespace PonySalon.Game.Economy;

/// <summary>One day of the calendar, built from the template: its picture, amount, and how it stands.</summary>
public class DailyRewardCell : Component
{
    public Image? picture;
    public Text? amount;
    public Text? dayLabel;
    public GameObject? claimedMark;
    public GameObject? claimableGlow;

    public int day;

    public DailyRewardCellState state;

    public void Show(int cellDay, Reward reward, DailyRewardCellState cellState)
    {
        day = cellDay;
        state = cellState;
        if (picture is not null)
        {
            // A reward without a sprite keeps the picture already showing.
            picture.Sprite = reward.sprite ?? picture.Sprite;
            picture.Color = cellState == DailyRewardCellState.NotYet ? new Color(1f, 1f, 1f, 0.55f) : Color.White;
        }
        if (amount is not null)
        {
            amount.Value = reward.reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (dayLabel is not null)
        {
            dayLabel.Value = cellDay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Both marks are set on every call, so a cell going from Claimable to Claimed loses its
        // glow.
        claimedMark?.SetActive(cellState == DailyRewardCellState.Claimed);
        claimableGlow?.SetActive(cellState == DailyRewardCellState.Claimable);
    }
}

/// <summary>
/// With day 3 due after day 2 was claimed, days 1 and 2 are Claimed, 3 is Claimable and 4 onwards
/// NotYet.
/// </summary>
public enum DailyRewardCellState
{
    NotYet,
    Claimable,
    Claimed,
}
