using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

/// <summary>The menu as a child first sees it, the daily calendar open: nothing lies on anything else.</summary>
public sealed class MenuLayoutTests : GameTest
{
    // What the menu shows at once; the calendar card may cover only the pony.
    private static readonly string[] Pieces =
        ["Title", "Daily Reward", "Promo Tile", "Sound", "Coins", "Play", "Rate", "More Games", "Privacy", "Grown-ups", "Daily Calendar"];

    /// <summary>The bottom banner's strip, which nothing of the menu's own may reach into.</summary>
    private const float BannerStrip = 60f;

    [Fact]
    public void With_the_calendar_open_no_menu_piece_overlaps_another_or_the_banner_strip()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(SceneNames.Menu);

        var rects = Pieces.ToDictionary(name => name, name => ScreenRectOf(Host.Find(name).GetComponent<RectTransform>()!));
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0 && rect.XMax <= 1280 && rect.Y >= 0 && rect.YMax <= 720 - BannerStrip, $"{name} at {rect} leaves the screen or reaches the banner");
        }
        for (var i = 0; i < Pieces.Length; i++)
        {
            for (var j = i + 1; j < Pieces.Length; j++)
            {
                Assert.False(Overlap(rects[Pieces[i]], rects[Pieces[j]]), $"{Pieces[i]} {rects[Pieces[i]]} overlaps {Pieces[j]} {rects[Pieces[j]]}");
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
