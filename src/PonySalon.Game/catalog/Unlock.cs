namespace PonySalon.Game.Catalog;

/// <summary>How a wardrobe item is had: free, bought with coins, or unlocked by watching a video.</summary>
public enum Unlock
{
    Free,
    Coins,
    Video,
}
