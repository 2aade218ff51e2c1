using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Economy;

/// <summary>
/// The dialog that sells one wardrobe item for coins. The item button fills in the price, its
/// unlock key and itself before showing it; buying takes the coins, stores the key and taps the
/// item again so it goes on at once.
/// </summary>
public class CoinSalePurchase : Component
{
    public GameObject? homeDailog;
    public bool MakeUpScene;
    public bool bannerDisable;
    public int myCoinValue;
    public string path = "";
    public string ObjectName = "";
    public GameObject? RequestingObject;
    public GameObject? particals;
    public GameObject? AnimateFalse;
    public Text? coinMinus;
    public List<GameObject?> g = [];
    public List<GameObject?> g1 = [];

    /// <summary>What the price label of the dialog shows; the scene binds it.</summary>
    public Text? priceLabel;

    protected override void OnEnable()
    {
        if (bannerDisable)
        {
            homeDailog?.SetActive(false);
            AdsManager.Instance?.HideBannerAll();
        }
        if (MakeUpScene)
        {
            SetAnimatorEnabled(false);
            SetAll(g, true);
            SetAll(g1, false);
        }
        AppController.IsDialog = true;
    }

    // Filled in by the item button after it shows the dialog, so the labels follow a frame later.
    protected override void Update()
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (priceLabel is not null)
        {
            priceLabel.Value = myCoinValue.ToString(invariant);
        }
        if (coinMinus is not null)
        {
            coinMinus.Value = Wallet.Balance.ToString(invariant);
        }
    }

    protected override void OnDisable()
    {
        if (bannerDisable)
        {
            homeDailog?.SetActive(true);
            AdsManager.Instance?.ShowBannerAll();
        }
        if (MakeUpScene)
        {
            SetAll(g, false);
            SetAnimatorEnabled(true);
        }
        AppController.IsDialog = false;
    }

    public void BuyItem()
    {
        AppController.soundCheck(EventSystem.CurrentSelectedGameObject);
        particals?.SetActive(true);
        Debug.Log(myCoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The price and the unlock in one commit; a balance gone short meanwhile buys nothing.
        if (!Wallet.Spend(myCoinValue, SettingChange.Number(path + ObjectName, 1)))
        {
            Debug.Log("Not enough coins for " + path + ObjectName);
            Cross();
            return;
        }
        Debug.Log(Wallet.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (coinMinus is not null)
        {
            coinMinus.Value = Wallet.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        BodyPartSelected.coinRefresh = true;
        if (RequestingObject is not null)
        {
            RequestingObject.GetComponent<Button>()?.OnClick.Invoke();
            Debug.Log(RequestingObject.Name);
            if (RequestingObject.Transform.ChildCount > 0)
            {
                RequestingObject.Transform.GetChild(0).GameObject.SetActive(false);
            }
        }
        Cross();
    }

    public void Cross()
    {
        CloseSelectedDialog();
        if (RewardedVideoAdCaller.HomeDialogActive)
        {
            RewardedVideoAdCaller.HomeDialogActive = false;
            homeDailog?.Transform.ScaleTo(RewardedVideoAdCaller.DialogShownScale, 1f).OnComplete(OnComplete);
        }
    }

    public void OnComplete()
    {
        if (homeDailog is null)
        {
            return;
        }
        foreach (var index in new[] { 4, 5 })
        {
            if (index < homeDailog.Transform.ChildCount && homeDailog.Transform.GetChild(index).GameObject.GetComponent<Button>() is { } button)
            {
                button.Enabled = true;
            }
        }
    }

    public void Cross1() => CloseSelectedDialog();

    public void FalseMe() => GameObject.SetActive(false);

    public void ResetMyPos() => Transform.LocalPosition = new System.Numerics.Vector3(-1100f, 0f, 0f);

    // The dialog whose button was tapped is the parent of the selected button.
    private static void CloseSelectedDialog()
    {
        EventSystem.CurrentSelectedGameObject?.Transform.Parent?.GameObject.SetActive(false);
        Debug.Log("homeDailog Calling");
    }

    private void SetAnimatorEnabled(bool enabled)
    {
        if (AnimateFalse?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = enabled;
        }
    }

    private static void SetAll(List<GameObject?> objects, bool active)
    {
        foreach (var go in objects)
        {
            go?.SetActive(active);
        }
    }
}
