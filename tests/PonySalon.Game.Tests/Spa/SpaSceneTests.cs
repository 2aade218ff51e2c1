/*
 * Runs whole scenes through simulated taps, drags and game time, then reads the outcome from the
 * active scene, the stored settings and the static fields the game keeps its progress in. The
 * tests set those statics and settings themselves to reach a late state quickly, and the order
 * matters: stored values go in before the scene is entered, task counts after it.
 * CombTheLastTangle is the shared shortcut to a finished spa; whether HairSalon was already stored
 * then decides between the direct way to the salon and the coin dialog. Waits are chosen just
 * before or just after a delay ends, so changing a delay in the game means changing them here.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Spa;

/// <summary>The real spa, map and activity scenes: the overlay, the tools, the endings, the home button and the coin count.</summary>
public sealed class SpaSceneTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. A fill rate of 0
    /// leaves the three ad formats without an ad to show, and the remaining QuietAds settings are
    /// kept.
    /// </summary>
    public SpaSceneTests() => InstallSdk(QuietAds with
    {
        Mediation = new MediationSimulationOptions
        {
            Interstitial = new AdUnitSimulation { FillRate = 0 },
            RewardedVideo = new AdUnitSimulation { FillRate = 0 },
            Banner = new AdUnitSimulation { FillRate = 0 },
        },
    });

    private static Vector2 WorldToScreen(Vector3 world) => Camera.MainView.WorldToScreen(new Vector2(world.X, world.Y));

    [Fact]
    public void A_board_tap_asks_the_spa_for_one_interstitial_half_a_second_in_and_the_makeup_for_none()
    {
        Enter(SceneNames.Map);
        Host.Tap("Board 0");
        // The spa is active by now but its half-second ad delay is still running, so the request
        // can be seen pending. The 0.6 s further down carries the clock past it.
        Host.Advance(1.05f);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        var overlay = GameObject.FindObjectOfType<LoadingForEveryScene>()!;
        Assert.True(AppController.IsDialog);
        // The flag is already used up once the scene is open; the pending invoke is what carries
        // the request from here on.
        Assert.False(LoadingForEveryScene.showad);
        Assert.True(overlay.IsInvoking(nameof(LoadingForEveryScene.ShowAd)));
        Host.Advance(0.6f);
        Assert.False(overlay.IsInvoking(nameof(LoadingForEveryScene.ShowAd)));

        // Raised by hand so the makeup scene starts with an ad asked for. It must still lower the
        // flag, but without scheduling ShowAd.
        LoadingForEveryScene.showad = true;
        SceneManager.LoadScene(SceneNames.MakeUp);
        Host.Step(2);
        // Looked up again so that the checks read the overlay of the scene now loaded.
        overlay = GameObject.FindObjectOfType<LoadingForEveryScene>()!;
        Assert.False(LoadingForEveryScene.showad);
        Assert.False(overlay.IsInvoking(nameof(LoadingForEveryScene.ShowAd)));
        Host.Advance(3.1f);
        Assert.False(AppController.IsDialog);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dragged_tool_stays_in_the_pony_s_band_and_goes_back_to_where_it_was_picked_up()
    {
        Enter(SceneNames.Spa);
        var shower = Host.Find("Shower");
        var rest = shower.Transform.Position;
        var press = Host.ScreenPointOf(shower);
        Host.Input.QueuePointerDown(press);
        Host.Step();
        // The jet is the shower's second child and is on only while the tool is held.
        var jet = shower.Transform.GetChild(1).GameObject;
        Assert.True(jet.ActiveSelf);

        // A point close to the top of the screen, above the band the tool may move in. Height must
        // stop at MaxY while the sideways position still follows the finger.
        var high = new Vector2(300f, 715f);
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves with a frame after each make a drag; the last one, at 10 / 10, lands
            // exactly on the target point.
            Host.Input.QueuePointerMove(Vector2.Lerp(press, high, i / 10f));
            Host.Step();
        }
        var held = shower.Transform.Position;
        Assert.Equal(UiObjectDrag.MaxY, held.Y);
        Assert.Equal(Camera.MainView.ScreenToWorld(high).X, held.X, 3);

        Host.Input.QueuePointerUp(high);
        Host.Step();
        Assert.Equal(rest, shower.Transform.Position);
        Assert.False(jet.ActiveSelf);
    }

    /// <summary>Brings the comb over the first tangle with the other eleven already combed.</summary>
    private void CombTheLastTangle()
    {
        // Searched from the roots with inactive objects included, because the tangles are switched
        // off until their turn comes.
        var tangles = Host.Runtime.Objects.Roots.SelectMany(r => r.GetComponentsInChildren<Transform>(includeInactive: true))
            .First(t => t.Name == "Tangles").GameObject;
        tangles.SetActive(true);
        var comb = Host.Find("Comb");
        // Lets the comb take touches although the earlier tasks were not played.
        comb.GetComponent<Image>()!.RaycastTarget = true;
        var knot = Host.Find("Tangle 0/Knot");
        comb.Transform.Position = knot.Transform.Position;
        // Set before any frame runs with the comb on the knot, so that contact is counted as the
        // twelfth and finishes the task.
        CombHair.count = 11;
        Host.Step(20);
    }

    [Fact]
    public void A_second_spa_goes_straight_to_the_salon_and_keeps_the_higher_progress()
    {
        // A stored HairSalon marks the spa as done before, and board 3 is further than the 1 a
        // first spa stores, so a plain overwrite would show up as a drop from 3 to 1.
        SettingsStore.SetInt(StoredKeys.HairSalon, 1);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 3);
        Enter(SceneNames.Spa);

        CombTheLastTangle();
        Assert.True(AppController.CoinGiveOrNot);
        Host.Advance(1.1f + CombHair.EndSeconds);

        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Equal(3, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        // A repeat earns nothing, so the balance stays at the 0 it started from.
        Assert.Equal(0, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Contains(Log.Lines, l => l.Line == "end Scene Call ad and Scene Switch");
        Assert.Contains(Log.Lines, l => l.Line == "1");
    }

    [Fact]
    public void A_first_spa_shows_the_coin_dialog_which_counts_200_in_ten_ticks_and_then_leaves_for_the_salon()
    {
        // Nothing is stored beforehand, which makes this the first completion.
        Enter(SceneNames.Spa);
        CombTheLastTangle();
        Assert.False(AppController.CoinGiveOrNot);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        // Paid with the completion, in the same commit; the dialog only shows the coins coming in.
        Assert.Equal(200, SettingsStore.GetInt(StoredKeys.totalCoin));
        Host.Advance(1.1f + CombHair.EndSeconds + 1f);
        Assert.True(Host.Find("Completion Dialog").ActiveInHierarchy);
        Assert.True(Host.Find("Dark Backdrop").ActiveInHierarchy);
        Assert.Null(GameObject.Find("Watch Video"));

        var counter = Host.Find("Coin Count").GetComponent<Text>()!;
        // The store already holds 200, but the counter starts at the balance before the reward:
        // 200 - 200 = 0.
        Assert.Equal("0", counter.Value);
        Host.Tap("No Thanks");
        var seen = new List<string>();
        // The frames must cover the nine gaps between ten ticks, 0.9 s, and still end before the
        // scene changes, which is checked after the loop.
        for (var i = 0; i < 70; i++)
        {
            Host.Step();
            Assert.Equal(200, SettingsStore.GetInt(StoredKeys.totalCoin));
            // Only changes are recorded. The first frame is recorded whatever it shows, so a late
            // first tick would put "0" at the head of the list.
            if (seen.Count == 0 || seen[^1] != counter.Value)
            {
                seen.Add(counter.Value);
            }
        }
        // The first tick counts in the frame of the tap; ten in all, 0.1 s apart.
        Assert.Equal(["20", "40", "60", "80", "100", "120", "140", "160", "180", "200"], seen);
        Assert.Equal("200", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Assert.True(AppController.VideoAdCall);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Host.Advance(1.1f);
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Equal(200, SettingsStore.GetInt(StoredKeys.totalCoin));
    }

    [Fact]
    public void Home_with_its_marker_opens_the_dialog_and_clears_every_task_but_the_dryer_and_a_repeat_count_keeps_the_balance()
    {
        SettingsStore.SetInt(StoredKeys.totalCoin, 500);
        Enter(SceneNames.Spa);
        // Different non-zero counts, so a cleared one cannot be mistaken for one left alone, and a
        // mix-up between tasks would show.
        BoundWithShower.showerCount = 3;
        FormAppear.showerCount = 4;
        WetHair.count = 5;
        CombHair.count = 6;
        HairDryer.count = 7;
        // The marker is Home's first child. While it is active, Home opens the dialog and does not
        // leave for the map.
        Host.Find("Home").Transform.GetChild(0).GameObject.SetActive(true);

        Host.Tap("Home");
        Host.Advance(1.1f);

        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Assert.Equal((0, 0, 0, 0, 7), (BoundWithShower.showerCount, FormAppear.showerCount, WetHair.count, CombHair.count, HairDryer.count));
        var dialog = Host.Find("Completion Dialog");
        Assert.Equal(0.8f, dialog.Transform.LocalScale.X, 3);

        // Marks the reward as already given before the dialog is closed, which turns the count
        // into a repeat.
        AppController.CoinGiveOrNot = true;
        Host.Tap("No Thanks");
        // A repeat pays nothing, and nothing is taken to be counted back: the coins fly, the counter stays.
        Assert.Equal(500, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal("500", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Host.Advance(1.2f);
        Assert.Equal(500, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal("500", Host.Find("Coin Count").GetComponent<Text>()!.Value);
        Host.Advance(1f);
        // The flag is lowered and the reward is back at its full amount once the dialog has run
        // its course, so the next completion starts clean.
        Assert.False(AppController.CoinGiveOrNot);
        Assert.Equal(CoinAddingReward, Game.Economy.CoinAdding.coinAdding);
    }

    private const int CoinAddingReward = Game.Economy.CoinAdding.CompletionReward;

    [Fact]
    public void Home_without_its_marker_clicks_and_leaves_for_the_map_a_second_later_with_an_ad_flagged()
    {
        Enter(SceneNames.Spa);
        Host.Tap("Home");
        // Checked at 0.8 s and again at 1.1 s, which pins the one-second delay from both sides.
        Host.Advance(0.8f);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Host.Advance(0.3f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        Assert.True(AppController.VideoAdCall);
    }
}
