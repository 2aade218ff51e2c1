using Stopwatch = System.Diagnostics.Stopwatch;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Game.Promo;
using PonySalon.Game.Scenes;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;
using PonySalon.TestSupport;

namespace PonySalon.Game.Tests.Promo;

/// <summary>
/// Base of promotion tests: launches of the game over one data folder (so a later launch finds the
/// earlier one's cache), with real HTTP to a loopback server the test controls.
/// </summary>
public abstract class PromoTest : IDisposable
{
    public const string DescriptorPath = "/promo.json";
    public const string OwnId = PlatformOptions.DefaultApplicationId;

    /// <summary>Only a guard against a hang: a loaded machine may take long, and waits end as soon as their thing happens.</summary>
    protected const double GiveUpSeconds = 120;

    /// <summary>Downloads that should succeed get all the time they need; only time-out tests set a short one.</summary>
    protected const float PatientTimeoutSeconds = 120f;

    private readonly string root = Path.Combine(Path.GetTempPath(), "ponysalon-promo-" + Guid.NewGuid().ToString("N"));

    protected PromoTest()
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
        // Each launch must start with the statics of a fresh run (the icon's "checked this run" flag among them).
    }

    protected ScriptedHttpServer Server { get; } = new();
    protected MemoryLogSink Log { get; } = new();
    protected HeadlessHost Host { get; private set; } = null!;
    protected TopGameIcon Icon { get; private set; } = null!;
    protected string DataFolder => Path.Combine(root, "data");
    protected PromoCache Cache => new(DataFolder);

    /// <summary>A fresh launch whose first scene holds the promotion icon.</summary>
    protected TopGameIcon Launch(NetworkMode network = NetworkMode.SimulatedOnline, float timeoutSeconds = PatientTimeoutSeconds)
    {
        Host?.Runtime.Settings.Close();
        Host = new HeadlessHost(GameDefinition.Plan(), seed: 5, platform: new PlatformOptions
        {
            DataDirectory = DataFolder,
            CacheDirectory = Path.Combine(root, "cache"),
            Web = ServiceForm.Real,
            Network = network,
        });
        Host.Runtime.OpenSettings(Path.Combine(DataFolder, "settings.db"));
        SdkSimulation.Install(Host.Runtime, new SdkSimulationOptions { Analytics = new AnalyticsSimulationOptions { EventLogFileName = null } }, 5);
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Promo Test", () =>
        {
            var canvas = UiBuilder.Canvas();
            var image = UiBuilder.Image(canvas.Transform, "Promo", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(120f, 120f));
            Icon = image.GameObject.AddComponent<TopGameIcon>();
            Icon.PromoImage = image;
            Icon.configFileUrl = Server.Url(DescriptorPath);
            Icon.downloadTimeout = timeoutSeconds;
            Icon.logOn = true;
        }));
        Host.LoadFirstScene("Promo Test");
        Host.Step();
        return Icon;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (the downloads are real, so this waits in real time too).</summary>
    protected void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < GiveUpSeconds, "timed out waiting");
            Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs frames for a while of real time, and at least <paramref name="gameSeconds"/> (default: as long) of
    /// game time, for downloads that should change nothing: a slow machine still runs the frames in which a wrong
    /// download would start.</summary>
    protected void RunFor(double seconds, double? gameSeconds = null)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        var leastFrames = (gameSeconds ?? seconds) / HeadlessHost.DefaultFrameSeconds;
        while (watch.Elapsed.TotalSeconds < seconds || frames < leastFrames)
        {
            Host.Step();
            frames++;
            Thread.Sleep(2);
        }
    }

    protected static string Descriptor(int version, params string[] ids) =>
        "{\"Version\": " + version + ", \"AppsList-Android\": [" + string.Join(",", ids.Select(id =>
            $"{{\"AppTitle\": \"Game {id}\", \"IconUrl\": \"{{ICON:{id}}}\", \"Id\": \"{id}\"}}")) + "]}";

    /// <summary>Serves the descriptor with each game's icon at /icons/ID.png.</summary>
    protected void ServeGames(int version, params string[] ids)
    {
        var text = Descriptor(version, ids);
        foreach (var id in ids)
        {
            text = text.Replace("{ICON:" + id + "}", Server.Url("/icons/" + id + ".png"), StringComparison.Ordinal);
            Server.Serve("/icons/" + id + ".png", Png(32, 32));
        }
        Server.Serve(DescriptorPath, text);
    }

    protected static byte[] Png(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var i = 0; i < texture.Pixels.Length; i += 4)
        {
            texture.Pixels[i] = 250;
            texture.Pixels[i + 1] = 160;
            texture.Pixels[i + 2] = 200;
            texture.Pixels[i + 3] = 255;
        }
        return PngCodec.Encode(texture);
    }

    /// <summary>The data folder's files other than the settings store's.</summary>
    protected string[] CacheFiles() => Directory.Exists(DataFolder)
        ? [.. Directory.GetFiles(DataFolder).Select(Path.GetFileName).Where(n => !n!.StartsWith("settings", StringComparison.Ordinal)).Order(StringComparer.Ordinal)!]
        : [];

    public void Dispose()
    {
        Host?.Runtime.Settings.Close();
        Server.Dispose();
        Debug.RemoveSink(Log);
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
