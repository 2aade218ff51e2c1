/*
 * Reads the wardrobe tables once, on first use, and serves the families from memory; one bad table
 * makes that access and later ones throw.
 */
namespace PonySalon.Game.Catalog;

/// <summary>Every wardrobe family, one table each in "catalog/wardrobe/", by the name of its item bar.</summary>
public static class WardrobeCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, WardrobeFamily>> Families = new(Load);

    /// <summary>
    /// Looked up by the table's Bar text, case-sensitively, so renaming a Bar in the JSON breaks
    /// its shortcut only when that is used.
    /// </summary>
    public static WardrobeFamily Colour => Family("Colours");
    public static WardrobeFamily EyeShade => Family("EyeShade");
    public static WardrobeFamily Lashes => Family("Lashes");
    public static WardrobeFamily Blush => Family("Blush");
    public static WardrobeFamily Eyes => Family("Eyes");

    public static IEnumerable<WardrobeFamily> All => Families.Value.Values;

    public static WardrobeFamily Family(string bar) =>
        Families.Value.TryGetValue(bar, out var family) ? family : throw new KeyNotFoundException($"No wardrobe family '{bar}'.");

    private static IReadOnlyDictionary<string, WardrobeFamily> Load()
    {
        var families = new Dictionary<string, WardrobeFamily>(StringComparer.Ordinal);
        foreach (var table in CatalogFile.TablesIn("wardrobe"))
        {
            var family = CatalogFile.Read<WardrobeFamily>($"wardrobe/{table}.json");
            // Item names must differ because they end the unlock key: two alike would unlock
            // together, and Item(name) would find only the first.
            if (family.Items is not { Count: > 0 } || family.Items.Select(i => i.Name).Distinct().Count() != family.Items.Count)
            {
                throw new InvalidDataException($"Catalog {table}: a family needs items with distinct names.");
            }
            // Add, unlike the indexer, throws when two tables share a Bar.
            families.Add(family.Bar, family);
        }
        return families;
    }
}
