using System.Diagnostics;
using System.Globalization;
using PonySalon.Desktop;

namespace PonySalon.Tests;

/// <summary>
/// How many pixels a frame shades, read from the GL's own counter: the software GL (llvmpipe) dumps its
/// pipeline statistics when asked, a tenth of a second a row. Each scene runs in a window of its own
/// process (the counter is switched on before the GL starts) for its loading overlay and a while at rest,
/// and every part of that run stays near one screen of fragments a frame.
/// </summary>
public sealed class FillTests : IDisposable
{
    private const float ScreenFragments = 1280f * 720f;
    private const float FullSpeed = 55f;
    /// <summary>Behind the loading overlay and at rest, every scene shades at most this many screens a frame
    /// (it shades 1.1 to 1.3); a second and a half of the pony's life (a tail swish, an ear flick, a blink)
    /// can fall into the measured part.</summary>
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
        var rows = Run(scene);
        if (rows.Count == 0)
        {
            return; // a GL without the software counter (a real GPU) dumps nothing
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

    private static float? AtFullSpeed(IEnumerable<(float Fragments, float FramesPerSecond)> rows)
    {
        var full = rows.Where(row => row.FramesPerSecond >= FullSpeed).ToList();
        return full.Count >= 5 ? full.Average(row => row.Fragments) / ScreenFragments : null;
    }

    // Silent: a sound device that takes samples faster than real time (the null one of a machine without
    // sound) keeps the mixer thread on the device's lock, and frames wait for it.
    private List<(float Fragments, float FramesPerSecond)> Run(string scene)
    {
        var dump = Path.Combine(folder, "hud");
        Directory.CreateDirectory(dump);
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "PonySalon.dll"), "--scene", scene, "--frames", "330", "--silent", "--data-dir", Path.Combine(folder, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["GALLIUM_HUD"] = "fps,ps-invocations";
        start.Environment["GALLIUM_HUD_PERIOD"] = "0.1";
        start.Environment["GALLIUM_HUD_DUMP_DIR"] = dump;
        using var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), $"{scene} did not end");
        var fragments = Rows(Path.Combine(dump, "ps_invocations"));
        var rates = Rows(Path.Combine(dump, "fps"));
        return [.. fragments.Zip(rates)];
    }

    private static List<float> Rows(string file) => File.Exists(file)
        ? [.. File.ReadAllLines(file).Where(line => line.Length > 0).Select(line => float.Parse(line, CultureInfo.InvariantCulture))]
        : [];
}
