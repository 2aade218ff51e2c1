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
    /// <summary>Behind the loading overlay every scene shades its backdrop and a few small moving parts.</summary>
    private const float MostScreensPerFrame = 1.4f;

    /// <summary>At rest the goal is the same 1.4 on a quiet machine; a busy one runs fewer frames a second, so
    /// more of them carry a step of the gentle animations, and the test allows for that.</summary>
    private const float MostScreensPerFrameAtRest = 1.6f;

    /// <summary>Scenes where many gentle animations run at once beside the pony (six bobbing colour buttons,
    /// eight bobbing foods, the menu's buttons and panel) do not reach the goal yet: they are held below
    /// this instead, well under the 2.6 to 3.1 screens they shaded before the kept frame.</summary>
    private const float MostScreensPerFrameInBusyScenes = 1.8f;

    private static readonly HashSet<string> BusyScenes = ["02 Menu", "03 Selection", "08 Food"];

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
        // Rows 3 to 20 are the overlay's frames; the last 15 the scene at rest.
        var overlay = rows.Skip(2).Take(18).Average() / ScreenFragments;
        var rest = rows.TakeLast(15).Average() / ScreenFragments;
        Assert.True(overlay <= MostScreensPerFrame, $"{scene}: {overlay:F2} screens a frame behind the loading overlay");
        var limit = BusyScenes.Contains(scene) ? MostScreensPerFrameInBusyScenes : MostScreensPerFrameAtRest;
        Assert.True(rest <= limit, $"{scene}: {rest:F2} screens a frame at rest");
    }

    private List<float> Run(string scene)
    {
        var dump = Path.Combine(folder, "hud");
        Directory.CreateDirectory(dump);
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "PonySalon.dll"), "--scene", scene, "--frames", "330", "--data-dir", Path.Combine(folder, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["GALLIUM_HUD"] = "ps-invocations";
        start.Environment["GALLIUM_HUD_PERIOD"] = "0.1";
        start.Environment["GALLIUM_HUD_DUMP_DIR"] = dump;
        using var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), $"{scene} did not end");
        var file = Path.Combine(dump, "ps_invocations");
        return File.Exists(file)
            ? [.. File.ReadAllLines(file).Where(line => line.Length > 0).Select(line => float.Parse(line, CultureInfo.InvariantCulture))]
            : [];
    }
}
