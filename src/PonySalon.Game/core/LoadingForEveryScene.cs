using PonySalon.Game.Ads;
using PonySalon.Game.Catalog;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Game.Core;

/// <summary>
/// The loading overlay each scene opens behind: for three seconds it holds taps off the menus,
/// swaps the small banners for the large one, and in the spa asks for the interstitial a board tap flagged.
/// </summary>
public class LoadingForEveryScene : Component
{
    public const float SecondsUp = 3f;
    public const float AdDelaySeconds = 0.5f;
    public const string IsShowAdsKey = "isShowAds";

    public bool MakeUp;
    public bool map;
    public GameObject? body;
    public GameObject? mainBar;
    public GameObject? firstobj;

    /// <summary>An interstitial may be asked for in the next activity scene; a board tap raises it.</summary>
    public static bool showad;

    protected override void OnEnable()
    {
        AppController.IsDialog = true;
        AdsManager.Instance?.HideBannerAll();
        AdsManager.Instance?.ShowBigBannnerAll();
    }

    protected override void Start()
    {
        // A scene opens with no completion of its own yet: a repeat left behind must not shape its dialog.
        AppController.CoinGiveOrNot = false;
        var scene = SceneManager.ActiveSceneName;
        if (showad && Boards.OfScene(scene) is { Interstitial: true })
        {
            showad = false;
            if (scene == SceneNames.Spa)
            {
                Invoke(nameof(ShowAd), AdDelaySeconds);
            }
        }
        Invoke(nameof(FlaseMe), SecondsUp);
    }

    public void ShowAd() => AdsManager.Instance?.ShowInterstitial(SceneManager.ActiveSceneName);

    public void FlaseMe()
    {
        if (MakeUp)
        {
            body?.SetActive(true);
        }
        GameObject.SetActive(false);
        if (!map)
        {
            mainBar?.SetActive(true);
            if (RemoteSettings.GetInt(IsShowAdsKey) == 0)
            {
                AdsManager.Instance?.ShowBannerAll();
            }
        }
    }

    protected override void OnDisable()
    {
        firstobj?.GetComponent<Button>()?.OnClick.Invoke();
        GameManager.soapFillingValue = 0f;
        GameManager.waterShowerValue = 0f;
        AppController.IsDialog = false;
        AdsManager.Instance?.HideBigBannnerAll();
        AdsManager.Instance?.ShowBannerAll();
    }
}
