/*
 * Builds a stage with a target image, the shared dialogs, a main bar and one item bar, so that
 * tests can tap items without launching a full wardrobe scene. Build wires the parts in order,
 * because the item bar needs the main bar and the dialogs, and the categories need both bars.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

/// <summary>A small wardrobe built by the scene kit: a main bar with one category and one item bar of test items.</summary>
internal sealed class WardrobeFixture
{
    public required GameObject MainBar { get; init; }
    public required GameObject ItemBar { get; init; }
    public required UiClicks Category { get; init; }
    public required WardrobeKit.Shared Shared { get; init; }
    public required Image Target { get; init; }

    public CoinSalePurchase Sale => Shared.CoinDialog.GetComponent<CoinSalePurchase>()!;

    public static WardrobeFixture Build(Catalog.WardrobeFamily family, string tap = nameof(UiClicks.EyeBall))
    {
        var canvas = SceneKit.Stage("backgrounds/makeup").Transform;
        var target = UiBuilder.Image(canvas, "Target", "character/default/eyes", new Vector2(-300f, 0f));
        var home = SceneKit.HomeTo(canvas, Game.Core.SceneNames.Map).GameObject;
        home.SetActive(false);
        var shared = WardrobeKit.Dialogs(home);
        var main = WardrobeKit.MainBar(canvas, new Vector2(-24f, 0f));
        // The callback points the clicks it is given at Target, where a test can look for the
        // chosen sprite.
        var (bar, _) = WardrobeKit.ItemBar(canvas, family, new Vector2(-24f, 0f), tap, nameof(UiClicks.CrossBackToMainItemBar), main, shared,
            c => c.myImage = target.GameObject);
        var category = WardrobeKit.Category(main, bar, 0, 2, "lilac", shared);
        var second = WardrobeKit.Category(main, bar, 1, 2, "lilac", shared);
        // Both categories open the same bar and are built with the same "lilac" argument, so a
        // name of its own lets a lookup pick the second.
        second.GameObject.Name = "Open Other";
        return new WardrobeFixture { MainBar = main, ItemBar = bar, Category = category, Shared = shared, Target = target };
    }

    /// <summary>
    /// Walks by child position, so reordering the bar's children breaks it; index counts from 0.
    /// </summary>
    public GameObject Item(int index) => ItemBar.Transform.GetChild(0).GetChild(1).GetChild(index).GameObject;

    public UiClicks Clicks(int index) => Item(index).GetComponent<UiClicks>()!;
}
