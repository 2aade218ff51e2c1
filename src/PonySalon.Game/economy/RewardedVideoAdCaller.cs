using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Economy;

/// <summary>
/// On a button (or dialog) that offers a video: asks the ad layer for one and, when the reward is granted,
/// delivers what its mode says: free coins on the map, the bigger coin count of the completion dialog, or
/// the unlock of the item that asked.
/// </summary>
public class RewardedVideoAdCaller : Component, IRewardedVideoCaller
{
    public const int MapReward = 100;
    public const int DialogReward = 600;

    /// <summary>Shown with a coin as the map's reward arrives.</summary>
    public const string MapRewardText = "+100";

    /// <summary>The completion dialog's scale when it is back on screen.</summary>
    public const float DialogShownScale = 0.8f;

    // The completion dialog waiting, scaled away, for its video.
    private static RewardedVideoAdCaller? waitingDialog;

    /// <summary>A completion-dialog video was asked for and the dialog is scaled away until the coin dialog's close brings it back.</summary>
    public static bool HomeDialogActive;

    public bool MapScene;

    /// <summary>Told what a free-coins video paid, for a panel that says the amount.</summary>
    public event Action<int>? MapRewardPaid;
    public bool HomeDialog;
    public bool StoreVideo;
    public bool Selection;
    public static bool isRewardAd;

    /// <summary>The scene object that carries the scene's video panels.</summary>
    public GameObject? GameManager;

    /// <summary>Map mode: the panel hidden when the video is asked for.</summary>
    public GameObject? Parent;

    public string prefName = "";

    /// <summary>Map mode: the coin label that shows the new balance.</summary>
    public Text? coins;

    public static GameObject? callBackObject;

    internal static void ResetToLaunch()
    {
        HomeDialogActive = false;
        isRewardAd = false;
        callBackObject = null;
        waitingDialog = null;
    }

    protected override void Start()
    {
        if (Selection && SettingsStore.GetInt(StoredKeys.CharSelectionPrefix + GameObject.Name) == 1)
        {
            ShowUnlocked();
        }
    }

    public void WatchRewardedVideo()
    {
        // The completion dialog's coins are decided once (No Thanks, or a video that paid).
        if (HomeDialog && GetComponent<CoinAdding>() is { Decided: true })
        {
            return;
        }
        Debug.Log("WatchRewardedVideo");
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            Debug.Log("internetReachability");
            InilizationRewardedVideo.callBackObject = GameObject;
            if (MapScene)
            {
                Parent?.SetActive(false);
            }
            if (HomeDialog)
            {
                DisableDialogButtons();
            }
            // A tap never starts a video by itself: the confirm panel's Watch does (a child's clear second tap).
            if (Panels is { } panels)
            {
                panels.ShowConfirmFor(MapScene || HomeDialog ? null : GetComponent<Image>()?.Sprite);
            }
            else
            {
                Debug.LogError($"RewardedVideoAdCaller: {Name} offers a video in a scene without video panels.");
            }
            Debug.Log("ShowConformationVideo");
        }
        else
        {
            if (HomeDialog)
            {
                DisableDialogButtons();
            }
            if (MapScene)
            {
                Parent?.SetActive(false);
            }
            Debug.Log("ShowNoInternet");
            Panels?.ShowNoInternet();
        }
        if (HomeDialog)
        {
            HomeDialogActive = true;
            waitingDialog = this;
            Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        }
    }

    /// <summary>
    /// No reward is coming (the video was stopped early, or a panel explained why none came): the completion
    /// dialog scales back in with its buttons, so the child can still take the coins.
    /// </summary>
    public static void BringBackWaitingDialog()
    {
        if (!HomeDialogActive || waitingDialog is not { } dialog || dialog.GameObject.IsDestroyed)
        {
            return;
        }
        HomeDialogActive = false;
        waitingDialog = null;
        dialog.Transform.ScaleTo(DialogShownScale, 1f).OnComplete(() => dialog.SetDialogButtons(true));
    }

    /// <summary>The reward, once per granted video.</summary>
    public void VideoWatches()
    {
        if (StoreVideo)
        {
            BodyPartSelected.coinRefresh = true;
        }
        if (MapScene)
        {
            var balance = Wallet.Add(MapReward);
            if (coins is not null)
            {
                coins.Value = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            ToastMessage.Instance?.showToastOnUiThread(MapRewardText);
            MapRewardPaid?.Invoke(MapReward);
            return;
        }
        if (HomeDialog)
        {
            waitingDialog = null;
            if (GetComponent<CoinAdding>() is not { } counter)
            {
                Debug.LogError("RewardedVideoAdCaller: this dialog has no coin counter.");
                return;
            }
            // One decision per dialog: a reward after No Thanks, or a second one, pays nothing.
            if (!counter.Decide())
            {
                return;
            }
            // A first completion stored its own coins already: the video makes them up to its reward.
            Wallet.Add(AppController.CoinGiveOrNot ? DialogReward : DialogReward - CoinAdding.CompletionReward);
            CoinAdding.coinAdding = DialogReward;
            counter.StartCount();
            counter.delay2();
            return;
        }
        Debug.Log("onlock auto");
        if (!string.IsNullOrEmpty(AppController.myPath) && !string.IsNullOrEmpty(AppController.MyName))
        {
            SettingsStore.SetInt(AppController.myPath + AppController.MyName, 1);
        }
        ShowUnlocked();
        if (SceneManager.ActiveSceneName != SceneNames.Selection)
        {
            InilizationRewardedVideo.callBackObject?.GetComponent<Button>()?.OnClick.Invoke();
        }
    }

    // Without its own panels object, the scene's panels (every scene that offers videos has them).
    private StaticRef? Panels => GameManager?.GetComponent<StaticRef>() ?? StaticRef.instnace;

    // The badges go and, in the selection scene, the locked tint.
    private void ShowUnlocked()
    {
        for (var i = 0; i < 2 && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
        if (SceneManager.ActiveSceneName == SceneNames.Selection && GetComponent<Image>() is { } image)
        {
            image.Color = new Color(1f, 1f, 1f, 1f);
        }
    }

    private void DisableDialogButtons() => SetDialogButtons(false);

    // The dialog's own buttons (the Part's children 4 and 5: video and no-thanks), wherever they sit among its children.
    private void SetDialogButtons(bool enabled)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<Button>() is { } button)
            {
                button.Enabled = enabled;
            }
        }
    }
}
