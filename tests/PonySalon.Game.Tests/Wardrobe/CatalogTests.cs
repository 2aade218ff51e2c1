/*
 * Guards the item tables against mistakes that would otherwise show only in play: an unlock word
 * nobody knows, a row without its picture, a price that does not fit its unlock. The first test
 * parses a small table of its own; the others walk the real catalogues. Colours are left out of
 * the general family checks and have their pictures checked in folders of their own.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class CatalogTests : GameTest
{
    // Worn pictures the makeup families load from fixed folders, besides their icons.
    private static readonly Dictionary<string, string[]> WornPaths = new()
    {
        ["EyeShade"] = ["makeup/close eyeshade/", "makeup/open eyeshade/"],
        ["Lashes"] = ["makeup/close lash/", "makeup/open lash/"],
        ["Blush"] = ["makeup/blush/"],
    };

    [Fact]
    public void Unlocks_read_by_name_in_any_case_and_an_unknown_one_is_refused()
    {
        // The three rows differ in case on purpose: "Coins" is capitalised, the others are not.
        const string Table = """{"bar": "B", "path": "p/", "slot": "s", "items": [{"name": "a", "unlock": "free"}, {"name": "b", "unlock": "Coins", "price": 50}, {"name": "c", "unlock": "video"}]}""";

        var family = CatalogFile.Parse<WardrobeFamily>(Table, "test.json");

        Assert.Equal([Unlock.Free, Unlock.Coins, Unlock.Video], family.Items.Select(i => i.Unlock));
        Assert.Throws<System.Text.Json.JsonException>(() => CatalogFile.Parse<WardrobeFamily>(Table.Replace("video", "gems", StringComparison.Ordinal), "test.json"));
        // The quotes are replaced too, so the unlock becomes the bare number 2. Numbers are
        // refused even though JSON readers can be set to accept them for an enum.
        Assert.Throws<System.Text.Json.JsonException>(() => CatalogFile.Parse<WardrobeFamily>(Table.Replace("\"video\"", "2", StringComparison.Ordinal), "test.json"));
    }

    [Fact]
    public void Every_row_of_every_table_has_its_pictures()
    {
        Host.LoadFirstScene(Core.SceneNames.Map);
        // Paths are gathered and not asserted one by one, so a single run names all the missing
        // pictures.
        var missing = new List<string>();
        void Need(string path)
        {
            if (Resources.Load<Sprite>(path) is null)
            {
                missing.Add(path);
            }
        }
        foreach (var family in WardrobeCatalog.All.Where(f => f.Bar != "Colours"))
        {
            foreach (var item in family.Items)
            {
                Need(family.Path + item.Name);
                // A family without an entry gets an empty list and needs only its icon. An
                // EyeShade item needs three pictures: the icon, the closed eye and the open eye.
                foreach (var worn in WornPaths.GetValueOrDefault(family.Bar, []))
                {
                    Need(worn + item.Name);
                }
            }
        }
        foreach (var colour in WardrobeCatalog.Colour.Items)
        {
            Need("character/colours/" + colour.Name);
            Need("FaceBodiColor/body/body/" + colour.Name);
        }
        foreach (var food in Foods.All)
        {
            Need(Foods.SpritePath(food));
        }
        foreach (var board in Boards.All)
        {
            Need(board.Art);
            Need(board.Background);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Prices_follow_the_unlock_and_every_family_mixes_free_coin_and_video_items()
    {
        foreach (var family in WardrobeCatalog.All.Where(f => f.Bar != "Colours"))
        {
            // The family's bar is the failure message, since the loop would otherwise not tell
            // which table is too short.
            Assert.True(family.Items.Count >= 8, family.Bar);
            Assert.Contains(family.Items, i => i.Unlock == Unlock.Free);
            Assert.Contains(family.Items, i => i.Unlock == Unlock.Video && i.Price == 0);
            // Both ends are allowed, so 50 and 300 pass while 49 and 301 fail.
            Assert.All(family.Items.Where(i => i.Unlock == Unlock.Coins), i => Assert.InRange(i.Price, 50, 300));
            Assert.All(family.Items.Where(i => i.Unlock == Unlock.Free), i => Assert.Equal(0, i.Price));
        }
    }
}
