/*
 * Checks paging in an item bar that has more items than fit, using a made-up family of twelve.
 * Open builds and shows the bar, Live lists the items visible at the moment, and Inside and
 * Overlap judge their screen rectangles. One test walks the pages with the arrows and collects
 * what it sees; the other turns pages by dragging and reads the page number from BarPages.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Wardrobe;

/// <summary>A family longer than a bar's frame: every item can be reached, by the arrows or a swipe, and stays inside the frame.</summary>
public sealed class LongBarTests : GameTest
{
    // Twelve real pictures, so each button shows one.
    private static readonly WardrobeFamily Twelve = new("Long", "ui/buttons/", "eye",
        [.. new[] { "pill_lemon", "pill_lilac", "pill_mint", "pill_peach", "pill_pink", "pill_sky",
            "round_lemon", "round_lilac", "round_mint", "round_peach", "round_pink", "round_sky" }.Select(n => new WardrobeItem(n))]);

    private static readonly string[] Arrows = ["Previous Page", "Next Page"];

    private WardrobeFixture Open()
    {
        WardrobeFixture? fixture = null;
        Build(() => fixture = WardrobeFixture.Build(Twelve));
        Host.Step();
        fixture!.ItemBar.SetActive(true);
        Host.Advance(0.5f);
        return fixture;
    }

    /// <summary>
    /// Keeps the catalogue order, so names gathered page after page can be compared directly with
    /// the family's own list.
    /// </summary>
    private static List<GameObject> Live(WardrobeFixture fixture) =>
        [.. Enumerable.Range(0, Twelve.Items.Count).Select(fixture.Item).Where(i => i.ActiveInHierarchy)];

    /// <summary>
    /// Touching the frame's edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    /// <summary>
    /// The comparisons are strict, so two rectangles that share just an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void Every_item_is_reached_page_by_page_with_the_arrows_inside_the_frame()
    {
        var fixture = Open();
        var frame = ScreenRectOf(fixture.ItemBar.RectTransform!);
        var seen = new List<string>();
        // The loop has no limit of its own and ends on the page where no next arrow is found.
        for (var page = 0; ; page++)
        {
            var live = Live(fixture);
            Assert.InRange(live.Count, 1, 6);
            // An arrow that can't be found comes back as null and is dropped here, so the list
            // holds just the arrows on show.
            var arrows = Arrows.Select(GameObject.Find).OfType<GameObject>().ToList();
            Assert.Equal(page > 0, arrows.Any(a => a.Name == "Previous Page"));
            foreach (var control in live.Concat(arrows))
            {
                var rect = ScreenRectOf(control.RectTransform!);
                Assert.True(Inside(rect, frame), $"{control.Name} leaves the bar on page {page}");
                Assert.DoesNotContain(live.Concat(arrows), other => other != control && Overlap(rect, ScreenRectOf(other.RectTransform!)));
            }
            seen.AddRange(live.Select(i => i.Name));
            if (GameObject.Find("Next Page") is null)
            {
                break;
            }
            Host.Tap("Next Page");
            Host.Step();
        }
        // Equal sequences mean that no item was skipped, shown twice or moved out of order between
        // pages.
        Assert.Equal(Twelve.Items.Select(i => i.Name), seen);

        // The last page's items work like any other.
        Host.Tap("round_sky");
        Assert.Same(Resources.Load<Sprite>("ui/buttons/round_sky"), fixture.Target.Sprite);
    }

    [Fact]
    public void A_swipe_up_shows_the_next_page_and_a_swipe_down_the_one_before()
    {
        var fixture = Open();
        var pages = fixture.ItemBar.GetComponentInChildren<BarPages>()!;
        var centre = Host.ScreenPointOf(fixture.Item(2));

        // Ten points, 20 apart, move the finger 180 up from the third item. Starting on an item
        // matters, because the drag must turn the page without also counting as a tap on it.
        Host.DragScreen([.. Enumerable.Range(0, 10).Select(i => centre + new Vector2(0f, i * 20f))]);
        Host.Step();
        Assert.Equal(1, pages.Page);
        Assert.Equal(["round_lemon", "round_lilac", "round_mint", "round_peach", "round_pink", "round_sky"], Live(fixture).Select(i => i.Name));
        // A swipe is not a tap: nothing was worn.
        Assert.Same(Resources.Load<Sprite>("character/default/eyes"), fixture.Target.Sprite);

        // Starts at the same screen point but runs downwards, which brings back page 0.
        Host.DragScreen([.. Enumerable.Range(0, 10).Select(i => centre - new Vector2(0f, i * 20f))]);
        Host.Step();
        Assert.Equal(0, pages.Page);
    }
}
