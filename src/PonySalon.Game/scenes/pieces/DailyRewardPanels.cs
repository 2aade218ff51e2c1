using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The menu's daily reward: the gift button, the calendar card (one cell per day from a template)
/// that opens by itself when a day is due, and the chest that a claim opens. The card sits left of
/// Play, so the menu's own buttons stay in reach while it shows.
/// </summary>
internal static class DailyRewardPanels
{
    public const string ButtonName = "Daily Reward";
    public const string CalendarName = "Daily Calendar";

    /// <summary>Coins for days 1 to 7; the seventh is the big one.</summary>
    private static readonly int[] Coins = [50, 60, 80, 100, 120, 150, 250];

    // Under the title, between the gift and promotion buttons on the left and Play: the card hides only the pony.
    private static readonly Vector2 CardCentre = new(-197f, -37f);
    private const float CardScale = 0.82f;
    private static readonly Vector2 ChestAt = new(-110f, 40f);

    /// <summary>How far the balance pill sits below the corner the sound switch holds.</summary>
    private const float CounterDrop = 110f;

    public static void Build(Transform canvas, Transform dialogs)
    {
        var survivor = new GameObject("Reward Manager");
        survivor.AddComponent<RewardManager>();
        var rewards = new GameObject("Daily Rewards");
        rewards.AddComponent<IntegrationDailyRewards>();
        var calendar = rewards.AddComponent<DailyRewards>();
        calendar.rewards = [.. Coins.Select((amount, i) => new Reward
        {
            unit = "coins",
            reward = amount,
            sprite = Resources.Load<Sprite>(i == Coins.Length - 1 ? "ui/icons/gift" : "ui/icons/coin"),
        })];

        var panel = rewards.AddComponent<DailyRewardsInterface>();
        panel.calendar = calendar;
        var counter = rewards.AddComponent<CoinAdding>();
        rewards.AddComponent<AudioSource>().PlayOnAwake = false;
        rewards.GetComponent<AudioSource>()!.Clip = Resources.Load<AudioClip>("sounds/coin_tick");
        panel.g = counter;
        // The balance sits under the menu's sound switch, so the child watches the claim count in.
        counter.particals = CoinCounter.Build(canvas, CounterDrop);
        var balance = counter.particals.Transform.Parent!.GetChild(0).GameObject.GetComponent<Text>()!;

        var card = UiBuilder.Image(dialogs, CalendarName, "ui/panels/dialog", CardCentre, new Vector2(720f, 480f));
        card.GameObject.AddComponent<ModalPanel>();
        card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        panel.canvas = card.GameObject;
        var box = card.Transform;
        UiBuilder.Image(box, "Gift", "ui/icons/gift", new Vector2(0f, 170f), new Vector2(90f, 90f)).RaycastTarget = false;
        panel.cellParent = UiBuilder.Group(box, "Days", new Vector2(0f, 40f), new Vector2(680f, 150f));
        panel.cellSpacing = 96f;
        panel.cellTemplate = CellTemplate(panel.cellParent);
        panel.textTimeDue = UiBuilder.Label(box, "Time Due", "", new Vector2(0f, -60f), new Vector2(640f, 50f), 30f, SceneKit.Ink);
        // Tomorrow's chest waits shut under the countdown.
        var waiting = UiBuilder.Image(box, "Next Chest", "ui/rewards/chest_closed", new Vector2(0f, -155f), new Vector2(150f, 130f));
        waiting.RaycastTarget = false;
        SceneKit.Bob(waiting.GameObject, 0.04f, 1.2f, autoPlay: true);
        panel.waitingPicture = waiting.GameObject;
        panel.buttonClaim = SceneKit.Button(box, "Claim", "ui/buttons/ok", new Vector2(0f, -140f), new Vector2(120f, 120f),
            panel, nameof(DailyRewardsInterface.Claim));
        SceneKit.Bob(panel.buttonClaim.GameObject, 0.08f, 0.6f, autoPlay: true);
        // Inside the card's corner, so the chest panel over it covers it whole.
        panel.buttonClose = SceneKit.Button(box, "Close", "ui/buttons/close", new Vector2(295f, 175f), new Vector2(90f, 90f),
            panel, nameof(DailyRewardsInterface.Close));
        ChestPanel(box, panel, counter, VideoPanels.Build(dialogs, SceneKit.Dimmer(dialogs), mapScene: true).GameObject, balance);
        // The chest's fanfare plays from the start on every claim, once its panel is up.
        panel.buttonClaim.OnClick.AddListener(panel.panelReward!.GetComponent<MenuSound>()!, nameof(MenuSound.MenuSoundPlay));

        var open = SceneKit.Button(canvas, ButtonName, "ui/buttons/gift", new Vector2(30f, -72f), new Vector2(110f, 110f),
            panel, nameof(DailyRewardsInterface.Open), anchor: UiAnchor.TopLeft);
        SceneKit.Bob(open.GameObject, 0.05f, 0.9f, autoPlay: true);
        card.GameObject.SetActive(false);
    }

    private static DailyRewardCell CellTemplate(Transform parent)
    {
        var image = UiBuilder.Image(parent, "Day Cell", "ui/rewards/day_cell", Vector2.Zero, new Vector2(88f, 120f));
        image.RaycastTarget = false;
        var cell = image.GameObject.AddComponent<DailyRewardCell>();
        var glow = UiBuilder.Image(image.Transform, "Glow", "popups/glowing", new Vector2(0f, 0f), new Vector2(150f, 150f));
        glow.RaycastTarget = false;
        glow.Transform.SetAsFirstSibling();
        cell.claimableGlow = glow.GameObject;
        cell.dayLabel = UiBuilder.Label(image.Transform, "Day", "1", new Vector2(0f, 43f), new Vector2(80f, 30f), 24f, SceneKit.Ink);
        cell.picture = UiBuilder.Image(image.Transform, "Picture", "ui/icons/coin", new Vector2(0f, 2f), new Vector2(52f, 52f));
        cell.picture.RaycastTarget = false;
        cell.amount = UiBuilder.Label(image.Transform, "Amount", "0", new Vector2(0f, -40f), new Vector2(84f, 30f), 24f, SceneKit.Ink);
        var tick = UiBuilder.Image(image.Transform, "Claimed", "ui/rewards/claimed", new Vector2(28f, -22f), new Vector2(44f, 44f));
        tick.RaycastTarget = false;
        cell.claimedMark = tick.GameObject;
        return cell;
    }

    private static void ChestPanel(Transform box, DailyRewardsInterface panel, CoinAdding counter, GameObject videoPanels, Text balance)
    {
        var reward = UiBuilder.Image(box, "Reward Panel", "ui/panels/dialog", Vector2.Zero, new Vector2(720f, 480f));
        var sound = reward.GameObject.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = Resources.Load<AudioClip>("sounds/chest");
        reward.GameObject.AddComponent<MenuSound>();
        // The open chest shines while its coins fly out; the count's end puts the light out.
        var shine = UiBuilder.Image(reward.Transform, "Chest Shine", "popups/glowing", ChestAt + new Vector2(0f, 20f), new Vector2(380f, 380f));
        shine.RaycastTarget = false;
        SceneKit.Bob(shine.GameObject, 0.1f, 0.5f, autoPlay: true);
        shine.GameObject.SetActive(false);
        counter.drag = shine.GameObject;
        var chest = UiBuilder.Image(reward.Transform, "Chest", "ui/rewards/chest_closed", ChestAt, new Vector2(300f, 260f));
        chest.RaycastTarget = false;
        SceneKit.Bob(chest.GameObject, 0.04f, 0.7f, autoPlay: true);
        counter.chestBox = chest.GameObject;
        panel.chestClosed = chest.Sprite;
        counter.sp = Resources.Load<Sprite>("ui/rewards/chest_open");
        // The flying coins are children of the chest: from its centre to the balance pill's coin, in the card's scale.
        var pillCoin = CoinCounter.CoinIcon - new Vector2(0f, CounterDrop);
        counter.coin = CompletionDialog.FlyingCoin(chest.Transform, Vector2.Zero, (pillCoin - CardCentre) / CardScale - ChestAt);
        (counter.watchVideo, counter.sound) = ChestVideoOffer.Build(reward.Transform, new Vector2(220f, -160f), videoPanels, balance, panel.PaidMore);
        panel.imageReward = UiBuilder.Image(reward.Transform, "Reward Picture", "ui/icons/coin", new Vector2(170f, 70f), new Vector2(120f, 120f));
        panel.imageReward.RaycastTarget = false;
        panel.textReward = UiBuilder.Label(reward.Transform, "Reward Text", "", new Vector2(170f, -35f), new Vector2(340f, 84f), 32f, SceneKit.Ink);
        panel.panelReward = reward.GameObject;
        panel.buttonCloseReward = SceneKit.Button(reward.Transform, "OK", "ui/buttons/ok", new Vector2(0f, -160f), new Vector2(120f, 120f),
            panel, nameof(DailyRewardsInterface.CloseReward));
        reward.GameObject.SetActive(false);
    }
}
