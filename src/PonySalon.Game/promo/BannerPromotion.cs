using PonySalon.Game.Core;

namespace PonySalon.Game.Promo;

/// <summary>
/// A promotion banner over a fixed list of games. Nothing chooses which banner shows, so the index
/// starts at -1 and <see cref="GoToLink"/> opens nothing until <see cref="Show"/> has picked one.
/// </summary>
public class BannerPromotion : Component
{
    public static int i = -1;

    public List<Sprite?> promoSprites = [];
    public List<string> GameLinks = [];
    public Image? banner;

    internal static void ResetToLaunch() => i = -1;

    /// <summary>Shows banner <paramref name="index"/> and makes it the one the button opens.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= GameLinks.Count)
        {
            return;
        }
        i = index;
        if (banner is not null && index < promoSprites.Count)
        {
            banner.Sprite = promoSprites[index];
        }
    }

    public void GoToLink()
    {
        if (i < 0 || i >= GameLinks.Count || !DescriptorParser.IsStoreId(GameLinks[i]))
        {
            Debug.LogError("BannerPromotion: no banner has been chosen.");
            return;
        }
        OutsideLinks.Open("market://details?id=" + GameLinks[i]);
    }
}
