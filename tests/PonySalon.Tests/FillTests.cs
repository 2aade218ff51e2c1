using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PonySalon.Desktop;

namespace PonySalon.Tests;

/// <summary>
/// How many pixels a frame shades, read from the GL's own counter (the game's --fill-stats: a pipeline-
/// statistics query around every frame, a tenth of a second a row). Each scene runs in a window of its own
/// process for its loading overlay and a while at rest, and every part of that run stays near one screen
/// of fragments a frame.
/// </summary>
public sealed partial class FillTests : IDisposable
{
    private const float ScreenFragments = 1280f * 720f;
    private const float FullSpeed = 55f;
    /// <summary>Behind the loading overlay, at rest and while a tool works, every scene shades at most this
    /// many screens a frame (0.1 to 0.7 where the window is shown box by box, 1.1 to 1.4 through a picture
    /// kept apart); a second and a half of the pony's life (a tail swish, an ear flick, a blink) can fall
    /// into the measured part.</summary>
    private const float MostScreensPerFrame = 1.4f;

    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-fill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Scenes() =>
        ["02 Menu", "03 Selection", "03 Map", "04 Spa", "05 MakeUp", "06 Hair", "07 DressUp", "08 Food", "09 Photo", "Gallery"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_shades_about_one_screen_a_frame_behind_its_overlay_and_at_rest(string scene)
    {
        if (!RaylibFrameBackend.DisplayAvailable)
        {
            return; // no window here: the counter has nothing to count
        }
        var rows = Run(scene, 330);
        if (rows.Count == 0)
        {
            return; // a GL without the fragment counter prints no rows
        }
        // Rows are tenths of a second from the first frame: rows 6 to 25 show the loading overlay, the last 15
        // the scene at rest. Gentle animations step fifteen times a second, so a machine too busy for 60
        // frames a second puts a step in more of its frames: only its full-speed tenths count, and a run
        // with too few of them says nothing.
        var overlay = AtFullSpeed(rows.Skip(5).Take(20));
        if (overlay is { } behind)
        {
            Assert.True(behind <= MostScreensPerFrame, $"{scene}: {behind:F2} screens a frame behind the loading overlay");
        }
        if (AtFullSpeed(rows.TakeLast(15)) is { } rest)
        {
            Assert.True(rest <= MostScreensPerFrame, $"{scene}: {rest:F2} screens a frame at rest");
        }
    }

    /// <summary>The tools of bench/frames at work over the pony: the shower (and what the spa shows once
    /// it has washed her), and the brush painting her eye shade. Their last second and a half counts.</summary>
    [Theory]
    [InlineData("04 Spa", "spa-shower.txt")]
    [InlineData("05 MakeUp", "makeup-brush.txt")]
    public void A_tool_at_work_over_the_pony_shades_about_one_screen_a_frame(string scene, string script)
    {
        if (!RaylibFrameBackend.DisplayAvailable)
        {
            return;
        }
        var rows = Run(scene, 600, "--replay", Path.Combine(AppContext.BaseDirectory, "bench-scripts", script));
        if (rows.Count > 0 && AtFullSpeed(rows.TakeLast(15)) is { } working)
        {
            Assert.True(working <= MostScreensPerFrame, $"{scene} with {script}: {working:F2} screens a frame");
        }
    }

    private static float? AtFullSpeed(IEnumerable<(float Fragments, float FramesPerSecond)> rows)
    {
        var full = rows.Where(row => row.FramesPerSecond >= FullSpeed).ToList();
        return full.Count >= 5 ? full.Average(row => row.Fragments) / ScreenFragments : null;
    }

    // Silent: a sound device that takes samples faster than real time (the null one of a machine without
    // sound) keeps the mixer thread on the device's lock, and frames wait for it.
    private List<(float Fragments, float FramesPerSecond)> Run(string scene, int frames, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "PonySalon.dll"), "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--silent", "--fill-stats", "--data-dir", Path.Combine(folder, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in more)
        {
            start.ArgumentList.Add(argument);
        }
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), $"{scene} did not end");
        return [.. output.Result.Split('\n').Select(line => Row().Match(line)).Where(row => row.Success).Select(row => (
            float.Parse(row.Groups["screens"].Value, CultureInfo.InvariantCulture) * ScreenFragments,
            int.Parse(row.Groups["frames"].Value, CultureInfo.InvariantCulture) * 10f))];
    }

    [GeneratedRegex(@"^Fill [0-9.]+: (?<frames>[0-9]+) frames, (?<screens>[0-9.]+) screens a frame")]
    private static partial Regex Row();
}
