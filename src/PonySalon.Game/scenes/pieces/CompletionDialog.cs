using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The dialogs layer of an activity: its dark backdrop, the coin counter and the completion dialog.</summary>
internal sealed record ActivityDialogs(Transform Layer, GameObject Dark, GameObject Dialog, CoinAdding Coins);

/// <summary>
/// The completion dialog: a chest with the reward, the no-thanks button that counts 200 coins into
/// the counter with a coin flying up for each tick, and a video button shown only while a rewarded
/// video can play. The dialog pops in from small; its opener tweens it to 0.8.
/// </summary>
internal static class CompletionDialog
{
    public const float ShownScale = 0.8f;

    private static readonly Vector2 ChestAt = new(0f, 50f);
    private static readonly Color RewardInk = new(0.6f, 0.4f, 0.06f);

    /// <param name="nextScene">Where the dialog leaves for once the coins are counted.</param>
    public static ActivityDialogs Build(string nextScene)
    {
        var layer = UiBuilder.Canvas("Dialogs", CanvasRenderMode.Overlay, "UI", order: 10).Transform;
        var dark = UiBuilder.Image(layer, "Dark Backdrop", "spa/dark", Vector2.Zero, SceneKit.FullScreen);
        dark.PreserveAspect = false;
        dark.GameObject.AddComponent<ModalPanel>();
        dark.GameObject.SetActive(false);

        var panel = UiBuilder.Image(layer, "Completion Dialog", "ui/panels/dialog", new Vector2(0f, -10f), new Vector2(720f, 480f));
        var dialog = panel.GameObject;
        dialog.AddComponent<IsDialogue>();
        dialog.AddComponent<ModalPanel>();
        var chest = UiBuilder.Image(panel.Transform, "Chest", "economy/chest_closed", ChestAt, new Vector2(240f, 220f));
        chest.RaycastTarget = false;
        SceneKit.Bob(chest.GameObject, 0.05f, 0.5f, autoPlay: true);
        var coin = UiBuilder.Image(panel.Transform, "Reward Coin", "ui/icons/coin", new Vector2(-70f, -105f), new Vector2(70f, 70f));
        coin.RaycastTarget = false;
        var amount = UiBuilder.Label(panel.Transform, "Reward", "+" + CoinAdding.CompletionReward, new Vector2(30f, -105f), new Vector2(160f, 70f), 54f, RewardInk);

        // The counter sits over the dark backdrop so the child watches it count.
        var glow = CoinCounter.Build(layer);
        var coins = dialog.AddComponent<CoinAdding>();
        coins.chestBox = chest.GameObject;
        coins.reward = [coin.GameObject, amount.GameObject];
        coins.sp = Resources.Load<Sprite>("economy/chest_open");
        coins.particals = glow;
        coins.SceneName = nextScene;
        coins.coin = FlyingCoin(layer, ChestAt * ShownScale, CoinCounter.CoinIcon);

        var collect = SceneKit.Button(panel.Transform, "No Thanks", "ui/buttons/ok", new Vector2(0f, -185f), new Vector2(130f, 130f),
            coins, nameof(CoinAdding.NoThanks));
        SceneKit.Bob(collect.GameObject, 0.06f, 0.7f, autoPlay: true);
        // The video raises the reward to 600; the panels explain when no video can come.
        coins.coin1 = coins.coin;
        var asker = dialog.AddComponent<RewardedVideoAdCaller>();
        asker.HomeDialog = true;
        asker.GameManager = VideoPanels.Build(layer, SceneKit.Dimmer(layer), mapScene: false).GameObject;
        var video = SceneKit.Button(panel.Transform, "Watch Video", "ui/buttons/video", new Vector2(230f, -175f), new Vector2(110f, 110f),
            asker, nameof(RewardedVideoAdCaller.WatchRewardedVideo));
        var offer = dialog.AddComponent<VideoOffer>();
        offer.button = video.GameObject;
        offer.decision = coins;
        video.GameObject.SetActive(false);

        dialog.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        dialog.SetActive(false);
        // The finished pony is shown off first; the dialog then slides in beside her.
        CelebrationKit.Add(layer, dark.GameObject, dialog);
        return new ActivityDialogs(layer, dark.GameObject, dialog, coins);
    }

    /// <summary>The template of the coins that fly from the chest to the counter (both in the parent's
    /// coordinates), each ending with KillMe.</summary>
    internal static GameObject FlyingCoin(Transform layer, Vector2 chest, Vector2 counter)
    {
        var coin = UiBuilder.Image(layer, "Flying Coin", "ui/icons/coin", chest, new Vector2(64f, 64f));
        coin.RaycastTarget = false;
        var go = coin.GameObject;
        var tick = go.AddComponent<AudioSource>();
        tick.PlayOnAwake = false;
        tick.Clip = Resources.Load<AudioClip>("sounds/coin_tick");
        go.AddComponent<AnimationFunctionCalling>();
        var from = new Vector3(chest, 0f);
        var to = new Vector3(counter, 0f);
        var arc = (from + to) / 2f + new Vector3(-120f, 120f, 0f);
        var clip = new AnimationClip("fly", 0.7f)
            .Position("", (0f, from), (0.35f, arc), (0.7f, to))
            .Scale("", (0f, new Vector3(1.2f, 1.2f, 1f)), (0.7f, new Vector3(0.6f, 0.6f, 1f)))
            .AddEvent(0.7f, nameof(AnimationFunctionCalling.KillMe));
        go.AddComponent<Animator>().AddState(clip);
        go.SetActive(false);
        return go;
    }
}
