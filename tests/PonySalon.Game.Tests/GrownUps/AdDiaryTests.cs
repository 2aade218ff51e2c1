/*
 * Feeds hand-made event-log lines to AdDiary and checks both the counts it gives for a period and
 * the text AdDiaryText composes from them. The sample lines and the fixed moment Now belong
 * together, since the expected numbers depend on which lines fall into today and which into the
 * week before. A log file that does not exist is covered as well.
 */
using PonySalon.Engine.Timing;
using PonySalon.Game.GrownUps;

namespace PonySalon.Game.Tests.GrownUps;

/// <summary>The ad diary read from event-log lines: today, the last seven days, and the child-safety of every request.</summary>
public sealed class AdDiaryTests : GameTest
{
    private static readonly DateTimeOffset Now = new(2027, 1, 6, 15, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds one JSON log line. The child-directed marks are added to requests alone, so tagged
    /// has no effect on an "opened" line.
    /// </summary>
    private static string Line(string at, string sdk, string call, string format, bool tagged = true) =>
        $"{{\"time\":1.0,\"at\":\"{at}\",\"sdk\":\"{sdk}\",\"call\":\"{call}\",\"format\":\"{format}\""
        + (call == "request" && tagged ? ",\"extras\":{\"npa\":\"1\"},\"childDirected\":true" : "") + "}";

    /// <summary>
    /// Today holds two opened interstitials, one opened rewarded ad and one tagged request. The
    /// lines of 3 January add one more interstitial and one untagged request to the week. Changing
    /// a line here changes the expected counts in the tests below.
    /// </summary>
    private static readonly string[] Lines =
    [
        Line("2027-01-06T09:15:00Z", "ads", "opened", "interstitial"),
        Line("2027-01-06T10:40:00Z", "mediation", "opened", "interstitial"),
        Line("2027-01-06T11:00:00Z", "ads", "opened", "rewarded"),
        Line("2027-01-06T11:00:00Z", "ads", "request", "interstitial"),
        Line("2027-01-03T08:00:00Z", "ads", "opened", "interstitial"),
        Line("2027-01-03T08:00:00Z", "mediation", "request", "rewarded", tagged: false),
        // Older than a week, another SDK, no calendar moment, not JSON: none of them counts.
        Line("2026-12-20T08:00:00Z", "ads", "opened", "interstitial"),
        "{\"time\":2.0,\"at\":\"2027-01-06T12:00:00Z\",\"sdk\":\"analytics\",\"call\":\"logEvent\",\"format\":\"interstitial\"}",
        "{\"time\":2.0,\"sdk\":\"ads\",\"call\":\"opened\",\"format\":\"interstitial\"}",
        "{\"at\": broken",
    ];

    [Fact]
    public void Today_and_the_week_count_what_was_shown_and_what_the_child_chose()
    {
        var diary = AdDiary.FromLines(Lines);
        var today = diary.Since(new DateTimeOffset(2027, 1, 6, 0, 0, 0, TimeSpan.Zero));
        // Seven calendar days counting today: 31 December to 6 January.
        var week = diary.Since(new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero));

        Assert.Equal((2, 1, 1, 0), (today.Shown.Count, today.Videos.Count, today.Requests.Count, today.Untagged.Count));
        Assert.Equal((3, 1, 2), (week.Shown.Count, week.Videos.Count, week.Requests.Count));
        Assert.Equal("mediation", Assert.Single(week.Untagged).Sdk);
    }

    [Fact]
    public void The_text_says_when_and_names_the_exceptions_or_a_plain_yes()
    {
        var clock = new ManualWallClock(Now, TimeZoneInfo.Utc);
        var text = AdDiaryText.Compose(AdDiary.FromLines(Lines), clock);
        Assert.Contains("Today: 2 full-screen ads, 1 videos", text);
        Assert.Contains("09:15, 10:40", text);
        Assert.Contains("Last 7 days: 3 full-screen ads", text);
        // One of the week's two requests lacks the marks, so the text gives a count and names the
        // SDK concerned.
        Assert.Contains("1 of 2", text);
        Assert.Contains("mediation", text);

        // The first four lines are all from today and their single request is tagged, so there is
        // no exception to name.
        var clean = AdDiaryText.Compose(AdDiary.FromLines(Lines.Take(4)), clock);
        Assert.Contains("child-directed: yes", clean);
    }

    [Fact]
    public void A_missing_log_is_an_empty_diary()
    {
        // Neither the folder nor the file exists, and reading must still give a diary instead of
        // throwing.
        var diary = AdDiary.FromFile(Path.Combine(Path.GetTempPath(), "no-such-ponysalon-log", "events.jsonl"));
        Assert.Empty(diary.Requests);
        Assert.Contains("No ads", AdDiaryText.Compose(diary, new ManualWallClock(Now, TimeZoneInfo.Utc)));
    }
}
