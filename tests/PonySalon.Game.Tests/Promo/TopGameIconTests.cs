/*
 * Plays whole launches of the promotion icon against a test server and checks what it leaves
 * behind: cache files, the stored version, request counts and the opened link. Each test serves a
 * versioned list of games, launches, and steps until a visible result appears. A further Launch in
 * the same test finds the cache and settings of the one before, which is how later runs are
 * played. Where the expected result is that nothing happens, the run goes on a little longer so
 * that a late download would show up.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Promo;

public sealed class TopGameIconTests : PromoTest
{
    /// <summary>
    /// The ids double as icon names on the server: the icon of A is asked for at
    /// /icons/com.maker.castle.png.
    /// </summary>
    private const string A = "com.maker.castle", B = "com.maker.garden", C = "com.maker.bakery";

    /// <summary>
    /// Cache names go by position, not by game: Icons(3) gives NativeAds_0.png, NativeAds_1.png and
    /// NativeAds_2.png.
    /// </summary>
    private static string[] Icons(int count) => [.. Enumerable.Range(0, count).Select(i => $"NativeAds_{i}.png")];

    /// <summary>
    /// Serves the games as version 1 and returns once an icon shows, so the caller starts with a
    /// filled cache.
    /// </summary>
    private void FirstRunOnline(params string[] ids)
    {
        ServeGames(1, ids);
        Launch();
        RunUntil(() => Icon.img is not null);
    }

    [Fact]
    public void The_first_run_online_caches_the_descriptor_and_every_icon_and_shows_one_game()
    {
        FirstRunOnline(A, B, C);

        Assert.Equal(["NativeAds.json", .. Icons(3)], CacheFiles());
        // The stored number is the version that was served, and later runs compare against it.
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.NativeAdsHandle));
        Assert.Contains(Icon.link, new[] { A, B, C });
        Assert.Same(Icon.img, Icon.PromoImage!.Sprite);
        Assert.Equal((0.5f, 40f), (Icon.img!.Pivot.X, Icon.img.PixelsPerUnit));

        Icon.GoToLink();
        Assert.Equal(["market://details?id=" + Icon.link], Host.Runtime.Platform.Links.Opened);
        // Showing a game and following its link ask for no second descriptor.
        Assert.Equal(1, Server.Hits(PromoTest.DescriptorPath));
    }

    [Fact]
    public void A_later_run_offline_uses_the_cache_and_downloads_nothing()
    {
        FirstRunOnline(A, B);
        // Taken after the first run, so an equal total later means that the offline launch added
        // no request.
        var hits = Server.TotalHits;

        Launch(NetworkMode.SimulatedOffline);
        Host.Step(3);

        Assert.NotNull(Icon.img);
        Assert.Contains(Icon.link, new[] { A, B });
        Assert.Equal(hits, Server.TotalHits);
    }

    [Fact]
    public void A_run_that_never_saw_the_network_does_nothing()
    {
        ServeGames(1, A);
        Launch(NetworkMode.SimulatedOffline);
        RunFor(0.3);

        Assert.Equal(0, SettingsStore.GetInt(StoredKeys.NativeAdsHandle));
        Assert.Equal(0, Server.TotalHits);
        Assert.Null(Icon.img);
    }

    [Fact]
    public void The_same_version_is_ignored_and_a_higher_one_replaces_the_cache_and_its_icons()
    {
        FirstRunOnline(A, B, C);
        var cached = File.ReadAllText(Cache.DescriptorPath);

        // Same version with other games: the next run checks, and keeps what it has.
        ServeGames(1, B);
        Launch();
        // Nothing on disk changes when the version is the same, so the log line is the only sign
        // that the check is over.
        RunUntil(() => Log.Lines.Any(l => l.Line == "NativeAds: Downloaded version is not new."));
        RunFor(0.3);
        // One request per launch: the second list was fetched, then dropped because its version 1
        // is not above the stored 1.
        Assert.Equal(2, Server.Hits(PromoTest.DescriptorPath));
        Assert.Equal(cached, File.ReadAllText(Cache.DescriptorPath));

        // A higher version with two games: the third icon goes, both icons are fetched again.
        ServeGames(2, C, A);
        // C moves from position 2 to position 0. Files are named by position, so its icon has to
        // be fetched again even though the game was already known; the count must grow by exactly
        // one.
        var iconHits = Server.Hits("/icons/" + C + ".png");
        Launch();
        // A is the new list's second game: its icon is written last.
        RunUntil(() => Server.Hits("/icons/" + A + ".png") == 2 && File.Exists(Cache.IconPath(1)));
        RunFor(0.3);

        Assert.Equal(["NativeAds.json", .. Icons(2)], CacheFiles());
        Assert.Equal(iconHits + 1, Server.Hits("/icons/" + C + ".png"));
        Assert.Contains("\"Version\": 2", File.ReadAllText(Cache.DescriptorPath), StringComparison.Ordinal);
        Assert.Contains(Icon.link, new[] { A, C });
    }

    [Fact]
    public void A_list_of_only_this_game_gives_nothing_to_show()
    {
        ServeGames(1, PromoTest.OwnId);
        Launch();
        RunUntil(() => File.Exists(Cache.DescriptorPath));
        RunFor(0.3);

        Assert.Null(Icon.img);
        Assert.Equal(Game.Promo.PromoSettings.DefaultLink, Icon.link);
        // The game's own entry is left out of Items, while AppsCount still counts the list as
        // received: 0 shown of 1.
        Assert.Empty(Icon._currentDesc!.Items);
        Assert.Equal(1, Icon._currentDesc.AppsCount);
    }

    [Fact]
    public void The_shown_game_changes_about_every_two_seconds()
    {
        FirstRunOnline(A, B, C);
        var picks = new List<int>();
        var changes = 0;
        var last = Icon.randomNumberofApps;
        // 60 steps a second for 20 seconds make 1200 frames; sampling each 30th gives 40 picks,
        // about four for each two-second cycle.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            Host.Step();
            if (frame % 30 == 0)
            {
                picks.Add(Icon.randomNumberofApps);
            }
            changes += Icon.randomNumberofApps != last ? 1 : 0;
            last = Icon.randomNumberofApps;
        }

        // Ten cycles in 20 s; a random pick repeats now and then, but never more often than every 2 s.
        Assert.InRange(changes, 3, 10);
        Assert.Equal(3, picks.Distinct().Count());
    }

    [Fact]
    public void A_promotion_banner_opens_nothing_until_one_is_chosen()
    {
        // Offline, so the links opened below can only come from the banner added by hand.
        Launch(NetworkMode.SimulatedOffline);
        var banner = Icon.GameObject.AddComponent<Game.Promo.BannerPromotion>();
        // Show takes an index into this array: 1 is the entry that is no package name, 2 is B. The
        // first GoToLink comes before any choice, so only the third may open a link.
        banner.GameLinks = [A, "not a package", B];

        banner.GoToLink();
        banner.Show(1);
        banner.GoToLink();
        banner.Show(2);
        banner.GoToLink();

        Assert.Equal(["market://details?id=" + B], Host.Runtime.Platform.Links.Opened);
    }
}
