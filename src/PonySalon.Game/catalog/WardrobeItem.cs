using System.Text.Json;

namespace PonySalon.Game.Catalog;

/// <summary>
/// One row of a wardrobe family: the item's object name (the last part of its resource paths and
/// of its unlock key), its price in coins, how it unlocks, the art generator's own parameters, and for
/// a photo prop whether the music hushes while it shows.
/// </summary>
public sealed record WardrobeItem(string Name, int Price = 0, Unlock Unlock = Unlock.Free, JsonElement? Art = null, bool SoundDim = false)
{
    /// <summary>The editor lock of the item's button.</summary>
    public bool IsLock => Unlock != Unlock.Free;

    /// <summary>Unlocked with coins (true) or by a video (false); meaningless for a free item.</summary>
    public bool Coin => Unlock == Unlock.Coins;
}
