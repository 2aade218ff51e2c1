/*
 * Turns a parsed ad log into the three paragraphs of the diary panel, keeping no state of its own.
 * Compose slices the diary into today and the week, then leaves the clock times to Times and the
 * verdict on requests to Safety. The wording comes from Texts, so it is in the language current at
 * the call.
 */
using System.Globalization;
using PonySalon.Game.Languages;

namespace PonySalon.Game.GrownUps;

/// <summary>The ad diary as a grown-up reads it: today, the last seven days, and whether every request was child-safe.</summary>
public static class AdDiaryText
{
    private const int TimesListed = 6;

    public static string Compose(AdDiary diary, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(diary);
        ArgumentNullException.ThrowIfNull(clock);
        var zone = clock.LocalTimeZone;
        var now = TimeZoneInfo.ConvertTime(clock.GetUtcNow(), zone);
        // Days are cut at local midnight, not 24 hours back: at 14:30 on the 10th, today starts at
        // 00:00 on the 10th and the week at 00:00 on the 4th.
        var midnight = new DateTimeOffset(now.Date, now.Offset);
        var today = diary.Since(midnight);
        var week = diary.Since(midnight.AddDays(-6));
        var lines = new List<string>
        {
            Texts.Format("diary.today", today.Shown.Count, today.Videos.Count) + Times(today.Shown, zone),
            Texts.Format("diary.week", week.Shown.Count, week.Videos.Count),
            Safety(week),
        };
        return string.Join("\n\n", lines);
    }

    private static string Times(IReadOnlyList<DateTimeOffset> shown, TimeZoneInfo zone)
    {
        if (shown.Count == 0)
        {
            return "";
        }
        // After nine ads only the last six times are listed, while the count still says nine.
        var times = shown.TakeLast(TimesListed)
            .Select(t => TimeZoneInfo.ConvertTime(t, zone).ToString("HH:mm", CultureInfo.InvariantCulture));
        return " " + Texts.Format("diary.at", string.Join(", ", times));
    }

    private static string Safety(AdDiary week)
    {
        if (week.Requests.Count == 0)
        {
            return Texts.Get("diary.no.requests");
        }
        if (week.Untagged.Count == 0)
        {
            return Texts.Format("diary.safe.yes", week.Requests.Count);
        }
        var networks = string.Join(", ", week.Untagged.Select(u => u.Sdk).Distinct());
        return Texts.Format("diary.safe.no", week.Untagged.Count, week.Requests.Count, networks);
    }
}
