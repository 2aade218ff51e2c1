using System.Globalization;
using PonySalon.Game.Core;

namespace PonySalon.Game.Services;

/// <summary>
/// Asks for a rating on a visit after the very first one, and at most once a week of the calendar
/// clock, however often the scene is visited: a child should not meet the same request every time.
/// </summary>
public class RatingManager : Component
{
    public static readonly TimeSpan Spacing = TimeSpan.FromDays(7);

    protected override void Start()
    {
        if (!SettingsStore.HasKey(StoredKeys.ShowInAppReview))
        {
            SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
            return;
        }
        if (SettingsStore.GetInt(StoredKeys.ShowInAppReview) != 1 || !WeekSinceLastAsked(Clock.Now) || InAppReview.Instance is not { } review)
        {
            return;
        }
        SettingsStore.SetString(StoredKeys.ReviewAskedTime, Clock.Now.ToString("O", CultureInfo.InvariantCulture));
        review.ShowInGameRating();
    }

    private static bool WeekSinceLastAsked(DateTimeOffset now)
    {
        var stored = SettingsStore.GetString(StoredKeys.ReviewAskedTime);
        if (string.IsNullOrEmpty(stored)
            || !DateTimeOffset.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var asked))
        {
            return true;
        }
        if (asked > now)
        {
            // The clock was set back: the week counts from now, not from a day that has not come.
            SettingsStore.SetString(StoredKeys.ReviewAskedTime, now.ToString("O", CultureInfo.InvariantCulture));
            return false;
        }
        return now - asked >= Spacing;
    }
}
