/*
 * Puts a sixth board into the table at run time and plays through to it, to check that a row alone
 * gives a scene, a place on the map, music and an ending flag. WithGarden edits the shipped table
 * as JSON and parses it again. Boards.Use comes before the plan and the host are made, so both are
 * built with the extra row in the table.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests;

/// <summary>An activity added as a row of the boards table, and nothing else, is a whole board of the game.</summary>
public sealed class NewBoardTests
{
    private const string Garden = "10 Garden";
    private static readonly JsonSerializerOptions Web = new(JsonSerializerDefaults.Web);

    // The shipped table with one more row after the photo board, whose ending now opens it.
    private static IReadOnlyList<Board> WithGarden()
    {
        var rows = JsonSerializer.SerializeToNode(Boards.All, Web)!.AsArray();
        // This must come before the Add, after which the last row would be the new one. The photo
        // board's ending now names the garden's flagKey, so completing the photo opens board 6.
        rows[^1]!["endFlag"] = "garden";
        rows.Add(JsonNode.Parse("""
            {"number": 6, "scene": "10 Garden", "flagKey": "garden", "art": "map/boards/food", "spot": [0, 0],
             "background": "backgrounds/food", "music": "sounds/music/map", "interstitial": true, "endFlag": "End"}
            """));
        return Boards.Parse(new JsonObject { ["boards"] = rows }.ToJsonString());
    }

    [Fact]
    public void A_fixture_row_is_reached_from_the_map_after_the_board_before_it_with_its_music_and_ending()
    {
        using var table = Boards.Use(WithGarden());
        var host = new HeadlessHost(GameDefinition.Plan(), seed: 1234);
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 0 } },
            Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
        }, seed: 1234);

        host.LoadFirstScene(SceneNames.Map);
        Progression.CompleteActivity(SceneNames.Photo);
        Assert.Equal(6, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        host.LoadFirstScene(SceneNames.Map);
        // Waits just past the overlay's time so that the tap reaches the board.
        host.Advance(LoadingForEveryScene.SecondsUp + 0.1f);

        host.Tap("Board 6");
        host.Advance(1.5f);

        Assert.Equal(Garden, SceneManager.ActiveSceneName);
        Assert.Equal("map", host.Find("Music").GetComponent<AudioSource>()!.Clip!.Name);
        Assert.False(LoadingForEveryScene.showad);
        // The garden's endFlag is End, so completing it stores 1 there and the board number stays
        // at 6.
        Assert.False(Progression.CompleteActivity(Garden));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.End));
        Assert.Equal(6, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }
}
