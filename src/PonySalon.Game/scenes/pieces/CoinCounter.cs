using System.Numerics;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The coin balance pill, top right under the banner strip; its glow lights up as flying coins land.</summary>
internal static class CoinCounter
{
    private static readonly Color CoinInk = new(0.6f, 0.4f, 0.06f);

    /// <summary>The pill's coin, from the canvas centre: where flying coins land.</summary>
    public static readonly Vector2 CoinIcon = new(640f - 30f - 240f + 40f, 360f - 72f - 42f);

    /// <summary>The group's child 0 is the count (the completion dialog counts into it); returns the glow.
    /// <paramref name="drop"/> lowers the pill where something else holds the corner.</summary>
    public static GameObject Build(Transform canvas, float drop = 0f)
    {
        var pill = UiBuilder.Image(canvas, "Coins", "economy/coin_counter", new Vector2(-30f, -72f - drop), new Vector2(240f, 84f), UiAnchor.TopRight);
        pill.RaycastTarget = false;
        var count = UiBuilder.Label(pill.Transform, "Coin Count", "0", new Vector2(34f, 4f), new Vector2(150f, 60f), 40f, CoinInk);
        pill.GameObject.AddComponent<CoinShow>().Coin = count;
        var glow = UiBuilder.Image(pill.Transform, "Coin Glow", "popups/glowing", new Vector2(-80f, 0f), new Vector2(130f, 130f));
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent<PonySalon.Game.Spa.ParticlesWorking>().RestartTime = 1;
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }
}
