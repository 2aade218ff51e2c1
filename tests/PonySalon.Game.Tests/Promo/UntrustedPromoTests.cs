/*
 * Feeds the promotion icon bad descriptors, bad pictures, a damaged cache and odd lists, then
 * checks the files, requests, link and log lines that result. Each test scripts the loopback
 * server first, calls Launch, and runs frames until a picture shows or an error is logged, because
 * the downloads take real time. A second Launch in one test works over the same data folder and so
 * starts from the cache the first one left. Where nothing more should happen, RunFor keeps frames
 * going before the asserts, so that a late write or a repeated request would be seen.
 */
using System.Text;
using PonySalon.Engine;

namespace PonySalon.Game.Tests.Promo;

/// <summary>Whatever the network sends, the cache stays as it was and nothing unchecked reaches a file, a request or a link.</summary>
public sealed class UntrustedPromoTests : PromoTest
{
    private const string A = "com.maker.castle";

    // A slow answer comes long after the short time-out of the download meant to give up on it; every other
    // download of these tests has all the time it needs, so a loaded machine cannot turn a bad answer into a time-out.
    private const double Slow = 30;
    private const float ShortTimeoutSeconds = 0.5f;

    /// <summary>
    /// The columns are a name for the failure message, the body, the HTTP status, the delay in
    /// seconds and whether the answer is cut off. No body equals the version 1 text already cached,
    /// so storing one would change the bytes the test compares.
    /// </summary>
    public static TheoryData<string, string, int, double, bool> BadDescriptors => new()
    {
        { "slow", Descriptor(2, A), 200, Slow, false },
        { "failing", "oops", 500, 0, false },
        { "truncated", Descriptor(2, A), 200, 0, true },
        { "huge", "{\"Version\": 2, \"pad\": \"" + new string('x', 70 * 1024) + "\"}", 200, 0, false },
        { "malformed", "{\"Version\": 2, \"AppsList-Android\": [", 200, 0, false },
        { "wrong-typed version", "{\"Version\": \"two\", \"AppsList-Android\": []}", 200, 0, false },
        { "wrong-typed list", "{\"Version\": 2, \"AppsList-Android\": {\"Id\": \"com.a.b\"}}", 200, 0, false },
        { "wrong-typed id", "{\"Version\": 2, \"AppsList-Android\": [{\"AppTitle\": \"x\", \"IconUrl\": \"http://127.0.0.1/i.png\", \"Id\": 7}]}", 200, 0, false },
        { "not an object", "[1, 2, 3]", 200, 0, false },
        { "deep", new string('[', 200) + new string(']', 200), 200, 0, false },
    };

    [Theory]
    [MemberData(nameof(BadDescriptors))]
    public void A_bad_descriptor_leaves_the_cache_as_it_was(string what, string body, int status, double delaySeconds, bool truncate)
    {
        // The first launch fills the cache from good answers, and its bytes are read before the
        // server's answer is replaced.
        ServeGames(1, A);
        Launch();
        RunUntil(() => Icon.img is not null);
        var descriptor = File.ReadAllBytes(Cache.DescriptorPath);
        var icon = File.ReadAllBytes(Cache.IconPath(0));

        Server.Serve(DescriptorPath, Encoding.UTF8.GetBytes(body), status, delaySeconds, truncate);
        // Only the slow row gets the short limit: its answer comes after 30 s and the download
        // gives up after 0.5 s.
        Launch(timeoutSeconds: delaySeconds > 0 ? ShortTimeoutSeconds : PatientTimeoutSeconds);
        // The log spans both launches, so an error from the good first launch would end this wait
        // too early.
        RunUntil(() => Log.Errors.Any(e => e.StartsWith("NativeAds:", StringComparison.Ordinal)));
        RunFor(0.2);

        Assert.Equal(descriptor, File.ReadAllBytes(Cache.DescriptorPath));
        Assert.Equal(icon, File.ReadAllBytes(Cache.IconPath(0)));
        Assert.Equal(["NativeAds.json", "NativeAds_0.png"], CacheFiles());
        // This is the second launch's icon. Its descriptor download failed, so the picture it
        // shows can only come from the cache.
        Assert.True(Icon.img is not null, what);
    }

    /// <summary>
    /// The columns are those of the descriptor rows. The 2048 by 2048 row is a real PNG whose
    /// pixels take 2048 * 2048 * 4 = 16,777,216 bytes once decoded, so it tests the picture's
    /// dimensions and not a broken format.
    /// </summary>
    public static TheoryData<string, byte[], int, double, bool> BadIcons => new()
    {
        { "slow", Png(16, 16), 200, Slow, false },
        { "failing", Png(16, 16), 404, 0, false },
        { "truncated", Png(16, 16), 200, 0, true },
        { "huge in bytes", new byte[600 * 1024], 200, 0, false },
        { "huge in pixels", Png(2048, 2048), 200, 0, false },
        { "not a png", Encoding.UTF8.GetBytes("<svg/>"), 200, 0, false },
    };

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void A_bad_icon_is_never_written_and_is_not_asked_for_again_in_the_run(string what, byte[] body, int status, double delaySeconds, bool truncate)
    {
        ServeGames(1, A);
        // ServeGames has just put a good picture at this address, so the bad answer must be set
        // after it.
        Server.Serve("/icons/" + A + ".png", body, status, delaySeconds, truncate);
        // Holding the descriptor in the slow row gives the test a moment to shorten the time-out
        // between the two downloads.
        var releaseDescriptor = delaySeconds > 0 ? Server.Hold(DescriptorPath) : null;
        Launch();
        if (releaseDescriptor is not null)
        {
            // The descriptor's download is under way with the patient time-out: only the icon's gets the short one.
            RunUntil(() => Server.Hits(DescriptorPath) == 1);
            Icon.downloadTimeout = ShortTimeoutSeconds;
            releaseDescriptor();
        }
        RunUntil(() => Log.Errors.Any(e => e.StartsWith("NativeAds: Failded to load image 0: ", StringComparison.Ordinal)));
        // Past the next display cycles, which would ask again.
        RunFor(0.6, gameSeconds: 2 * Game.Promo.TopGameIcon.CycleSeconds);

        // The descriptor is good and is kept; only the picture file is missing.
        Assert.Equal(["NativeAds.json"], CacheFiles());
        // The frames above cover two more display cycles, so a single hit shows that the failure
        // is remembered.
        Assert.Equal(1, Server.Hits("/icons/" + A + ".png"));
        Assert.True(Icon.img is null, what);
    }

    [Fact]
    public void A_failing_icon_is_one_line_a_run_over_many_cycles_and_menu_visits_with_no_path_of_the_machine()
    {
        const string Broken = "com.maker.broken";
        // The good game comes first, so the icon has something to show and its cycles go on while
        // game 1 stays broken.
        ServeGames(1, A, Broken);
        Server.Serve("/icons/" + Broken + ".png", [], 404, 0, false);
        Launch();
        RunUntil(() => Icon.img is not null);
        // RunFor ends only when both limits are met: 0.3 s of real time and five cycles of game
        // time.
        RunFor(0.3, gameSeconds: 5 * Game.Promo.TopGameIcon.CycleSeconds);
        // The menu is left and visited again: the same component is enabled anew.
        Icon.GameObject.SetActive(false);
        Icon.GameObject.SetActive(true);
        RunFor(0.3, gameSeconds: 5 * Game.Promo.TopGameIcon.CycleSeconds);

        var lines = Log.Errors.Where(e => e.StartsWith("NativeAds:", StringComparison.Ordinal)).ToList();
        // Assert.Single both demands one line over the ten or so cycles and hands it on, so its
        // text can be checked for the index 1.
        Assert.StartsWith("NativeAds: Failded to load image 1: WWW error: ", Assert.Single(lines), StringComparison.Ordinal);
        // Looks through all logged errors, not just the promotion's own.
        Assert.DoesNotContain(Log.Errors, e => e.Contains(DataFolder, StringComparison.Ordinal));
        Assert.Equal(1, Server.Hits("/icons/" + Broken + ".png"));
    }

    /// <summary>
    /// The second text names version 9, above the served version 1, but is cut off. A broken file's
    /// number must not keep the good download out.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Version\": 9, \"AppsList-Android\": [")]
    public void A_damaged_cached_descriptor_is_replaced_by_the_next_good_download(string damaged)
    {
        // No launch has run yet, and WriteAllText does not create a missing folder.
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Cache.DescriptorPath, damaged);
        ServeGames(1, A);

        Launch();
        RunUntil(() => Icon.img is not null);

        Assert.Equal(A, Icon.link);
        // Reads the file back through the icon's own parser: version 1 shows that the download
        // took the damaged text's place.
        Assert.Equal(1, Icon.parseResponse(File.ReadAllText(Cache.DescriptorPath))!.Version);
        Assert.Equal(["NativeAds.json", "NativeAds_0.png"], CacheFiles());
        Assert.Single(Log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Games_with_path_like_ids_or_icon_addresses_are_skipped_and_never_reach_a_file_request_or_link()
    {
        // The entries with a bad id use this working address, so only the id can be the reason
        // they are skipped.
        var good = Server.Url("/icons/good.png");
        Server.Serve("/icons/good.png", Png(16, 16));
        var body = "{\"Version\": 1, \"AppsList-Android\": [" +
            "{\"AppTitle\": \"a\", \"IconUrl\": \"" + good + "\", \"Id\": \"../../settings\"}," +
            "{\"AppTitle\": \"b\", \"IconUrl\": \"file:///etc/passwd\", \"Id\": \"com.maker.files\"}," +
            "{\"AppTitle\": \"c\", \"IconUrl\": \"" + good + "\", \"Id\": \"com.evil&id=x\"}," +
            "{\"AppTitle\": \"d\", \"IconUrl\": \"" + good + "\", \"Id\": \"com.maker.good\"}]}";
        Server.Serve(DescriptorPath, body);
        Launch();
        RunUntil(() => Icon.img is not null);

        Assert.Equal("com.maker.good", Icon.link);
        Assert.Single(Icon._currentDesc!.Items);
        // AppsCount still counts the four entries listed, while Items holds the one that was kept.
        Assert.Equal(4, Icon._currentDesc.AppsCount);
        Assert.Equal(3, Log.Errors.Count(e => e.StartsWith("NativeAds: skipped", StringComparison.Ordinal)));
        Assert.Equal(1, Server.Hits("/icons/good.png"));
        // The kept game is fourth in the list but its picture is number 0, so files are numbered
        // by place among the kept games.
        Assert.Equal(["NativeAds.json", "NativeAds_0.png"], CacheFiles());
    }

    [Fact]
    public void A_long_list_is_cut_before_the_icon_loop()
    {
        // The list must stay longer than MaxApps, or nothing would be cut and the test would prove
        // nothing.
        var ids = Enumerable.Range(0, 40).Select(i => $"com.maker.game{i}").ToArray();
        ServeGames(1, ids);
        Launch();
        RunUntil(() => Icon.img is not null);
        RunFor(0.3);

        Assert.Equal(Game.Promo.PromoLimits.MaxApps, Icon._currentDesc!.Items.Count);
        // One descriptor file plus one picture for each game kept.
        Assert.Equal(1 + Game.Promo.PromoLimits.MaxApps, CacheFiles().Length);
    }
}
