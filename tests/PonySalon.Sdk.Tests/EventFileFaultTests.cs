/*
 * Drives the analytics event file into two kinds of write failure and checks that a failing file
 * costs one logged error and nothing else. The first test goes through the installed simulation,
 * so the calls must still reach the session's events while the file is refused. The second appends
 * to an event file directly and checks that it marks itself as skipped.
 */
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

/// <summary>The event file is a developer's aid: when it cannot be written the calls go on without it.</summary>
public sealed class EventFileFaultTests : SdkTest
{
    [Fact]
    public void An_event_file_that_refuses_writes_costs_one_line_and_every_call_still_happens()
    {
        // A folder where the file should be: opening it for writing is refused (UnauthorizedAccessException).
        var path = Path.Combine(Host.Runtime.Platform.PersistentDataPath, "blocked-events.jsonl");
        Directory.CreateDirectory(path);
        try
        {
            Install(new SdkSimulationOptions { Analytics = new AnalyticsSimulationOptions { EventLogFileName = "blocked-events.jsonl" } });
            var heard = 0;
            // Attached before the loop, so the count of 20 covers each call made there and shows
            // that listeners are still told after the file has failed.
            Session.Events.Appended += _ => heard++;

            for (var i = 0; i < 20; i++)
            {
                GameplayAnalytics.NewDesignEvent("Design_" + i);
            }
            Host.Advance(3f);

            var error = Assert.Single(Log.Errors);
            Assert.Contains(path, error, StringComparison.Ordinal);
            Assert.Contains(nameof(UnauthorizedAccessException), error, StringComparison.Ordinal);
            Assert.Equal(20, heard);
            Assert.Equal(20, Session.Events.Calls("analyticsB", "designEvent").Count);
        }
        finally
        {
            // A non-recursive delete throws when the folder has content, so this works only while
            // nothing has been written inside it.
            Directory.Delete(path);
        }
    }

    [Fact]
    public void An_event_file_whose_folder_is_gone_costs_one_line()
    {
        // The fresh GUID names a folder that nothing has created, so opening the file throws
        // DirectoryNotFoundException.
        var file = new SdkEventFile(Path.Combine(Path.GetTempPath(), "ponysalon-gone-" + Guid.NewGuid().ToString("N"), "events.jsonl"));

        for (var i = 0; i < 10; i++)
        {
            file.Append(new SdkEvent(i, "analyticsA", "logEvent", []));
        }

        Assert.Contains(nameof(DirectoryNotFoundException), Assert.Single(Log.Errors), StringComparison.Ordinal);
        Assert.True(file.Skipped);
    }
}
