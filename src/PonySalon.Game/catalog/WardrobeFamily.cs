namespace PonySalon.Game.Catalog;

/// <summary>
/// One wardrobe family: the object name of its item bar, the resource path prefix of its item
/// icons (also the prefix of every unlock key), the look slot its items fill, and its items.
/// </summary>
public sealed record WardrobeFamily(string Bar, string Path, string Slot, IReadOnlyList<WardrobeItem> Items)
{
    /// <summary>The stored key that holds 1 once <paramref name="item"/> is unlocked.</summary>
    public string UnlockKey(WardrobeItem item) => Path + item.Name;

    public WardrobeItem Item(string name) =>
        Items.FirstOrDefault(i => i.Name == name) ?? throw new KeyNotFoundException($"{Bar} has no item '{name}'.");
}
