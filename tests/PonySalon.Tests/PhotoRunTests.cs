using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Photo;

namespace PonySalon.Tests;

/// <summary>
/// Every board after the spa played by input alone, in the map's order: hair, makeup, dress-up,
/// food (a party prop opens the photo board), then the photo setting, where a photo is taken and
/// shared; the shared picture is found in the pictures folder.
/// </summary>
public sealed class PhotoRunTests : IDisposable
{
    // The spa is not played here: the run starts as if it had just been completed.
    private const string Script = """
        set HairSalon 1
        set MyBordNumber 1
        3 tap Accept
        6.5 tap Play
        11 tap Colour lilac
        15 tap Board 1
        19.5 tap Open Hair
        21.5 tap Hair/Viewport/Items/sunny
        22.5 tap Hair/Close
        24 tap Home
        25.5 tap No Thanks
        31.5 tap Board 2
        36 tap Open Eyes
        38 tap Eyes/Viewport/Items/#1
        39 tap Home
        40.5 tap No Thanks
        46.5 tap Board 3
        51 tap Open Dress
        53 tap Dress/Viewport/Items/mint
        54 tap Dress/Close
        55.5 tap Home
        57 tap No Thanks
        63 tap Board 4
        67.5 tap Party/Viewport/Items/balloons
        68.5 tap Photo Time
        72.5 tap Board 5
        77 tap Open Background
        79 tap Background/Viewport/Items/meadow
        80 tap Background/Close
        81.5 tap Camera
        84.5 tap Share
        86 tap Home
        87.5 tap No Thanks
        91 key F9
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-photo-run-" + Guid.NewGuid().ToString("N"));

    public PhotoRunTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void From_the_hair_salon_to_a_shared_photo_by_input_alone()
    {
        var pictures = Path.Combine(folder, "My Pictures");
        var config = ShippedConfig.Load();
        config["ads"]!["formats"]!["interstitial"]!["fillRate"] = 0;
        config["mediation"]!["interstitial"]!["fillRate"] = 0;
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, "run.txt");
        File.WriteAllText(scriptFile, Script);
        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            RenderFrames = true,
            DataDir = Path.Combine(folder, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
            Verbose = true,
            Environment = name => name == "XDG_PICTURES_DIR" ? pictures : System.Environment.GetEnvironmentVariable(name),
        });
        var text = run.Log;
        Assert.DoesNotContain("Replay line", text, StringComparison.Ordinal);
        using var dump = JsonDocument.Parse(run.Output.Trim());
        Assert.Equal(SceneNames.Map, dump.RootElement.GetProperty("scene").GetString());
        var settings = dump.RootElement.GetProperty("settings");
        Assert.Equal(5, settings.GetProperty(StoredKeys.MyBordNumber).GetInt32());
        // Hair, makeup, dress-up, food and photo were each finished for the first time: each completion paid its
        // coins as it was stored, food's too, though its ending leaves for the photo board without a coin screen.
        Assert.Equal(5 * CoinAdding.CompletionReward, settings.GetProperty(StoredKeys.totalCoin).GetInt32());
        // The map opens a board by its key: every one is set.
        foreach (var key in new[] { StoredKeys.HairSalon, StoredKeys.MakeUp, StoredKeys.DressUp, StoredKeys.food, StoredKeys.photo, StoredKeys.End })
        {
            Assert.Equal(1, settings.GetProperty(key).GetInt32());
        }

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(pictures, PhotoAlbum.FolderName), "*.png"));
        var picture = PonySalon.Engine.PngCodec.Decode(File.ReadAllBytes(saved));
        Assert.NotNull(picture);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The camera's own shot, not the dimmed view around it.
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "data", AnimationFunctionCalling.CaptureFileName)), File.ReadAllBytes(saved));
        Assert.Contains("Toast: " + DesktopShareSheet.SavedText, text, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
