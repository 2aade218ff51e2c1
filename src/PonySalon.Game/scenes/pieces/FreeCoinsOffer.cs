using System.Numerics;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The map's free-coins button: a video for 100 coins, asked for through the confirm panel.</summary>
internal static class FreeCoinsOffer
{
    public const string ButtonName = "Free Coins";

    public static RewardedVideoAdCaller Build(Transform canvas, GameObject panels, Text? coinLabel)
    {
        // Bottom right, clear of the bottom banner strip.
        var button = GameUi.Button(canvas, ButtonName, "ui/buttons/free_coins", new Vector2(-20f, 80f), new Vector2(140f, 140f),
            anchor: UiAnchor.BottomRight);
        var caller = Wire(button, panels, coinLabel);
        SceneKit.Bob(button.GameObject, 0.06f, 0.9f, autoPlay: true);
        return caller;
    }

    /// <summary>Makes <paramref name="button"/> ask for the free-coins video through the confirm panels, paying into <paramref name="coinLabel"/>.</summary>
    public static RewardedVideoAdCaller Wire(Button button, GameObject panels, Text? coinLabel)
    {
        var caller = button.GameObject.AddComponent<RewardedVideoAdCaller>();
        caller.MapScene = true;
        caller.GameManager = panels;
        caller.coins = coinLabel;
        button.OnClick.AddListener(caller, nameof(RewardedVideoAdCaller.WatchRewardedVideo));
        SceneKit.AddClick(button.GameObject);
        return caller;
    }
}
