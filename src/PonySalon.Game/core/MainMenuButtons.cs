using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Core;

/// <summary>
/// The menu's and start-up scene's buttons: the privacy panel, the exit panel behind the back key,
/// the store, more-games and privacy-policy links, and an interstitial on request. The links and the
/// exit are bound behind the parent gate in the scenes; these operations run once it is passed.
/// </summary>
public class MainMenuButtons : Component
{
    /// <summary>The buttons of a scene that registered when it started (never the menu scene's).</summary>
    public static MainMenuButtons? instance;

    public bool bannerHideShow;
    public GameObject? ExistPanel;
    public GameObject? RateUs;
    public GameObject? GDPRPanel;

    /// <summary>A panel is open: the back key closes it.</summary>
    public bool ispanel;

    /// <summary>This scene's buttons do not register as <see cref="instance"/> and ignore the back key.</summary>
    public bool MenuScene;

    protected override void Start()
    {
        if (!MenuScene)
        {
            instance = this;
        }
    }

    protected override void OnEnable()
    {
        if (bannerHideShow)
        {
            AdsManager.Instance?.HideBannerAll();
        }
    }

    protected override void OnDisable()
    {
        if (bannerHideShow)
        {
            AdsManager.Instance?.ShowBannerAll();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (MenuScene || AppController.IsDialog || !Input.GetKeyUp(KeyCode.Escape))
        {
            return;
        }
        if (ispanel)
        {
            ClosePanel();
        }
        else
        {
            ispanel = true;
            ExistPanel?.SetActive(true);
        }
    }

    public void PrivacyCall()
    {
        if (SettingsStore.GetInt(StoredKeys.privacy) == 0)
        {
            GDPRPanel?.SetActive(true);
            ispanel = true;
        }
    }

    public void CloseGDPRPanel()
    {
        SettingsStore.SetInt(StoredKeys.privacy, 1);
        GDPRPanel?.SetActive(false);
    }

    public void ClosePanel()
    {
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
        ispanel = false;
    }

    public void ExitApplication() => Application.Quit();

    public void MoreGames() => OutsideLinks.Open(Link(AdsDefination.more_games, GameSettings.Current.Links.MoreGames));

    public void RateUsLink()
    {
        SettingsStore.SetInt(StoredKeys.rateus, 1);
        OutsideLinks.Open(Link(AdsDefination.rates_us, GameSettings.Current.Links.RateUs));
    }

    public void PrivacyPolicyLink() => OutsideLinks.Open(Link(AdsDefination.privacy_policy, GameSettings.Current.Links.PrivacyPolicy));

    // The ad settings hold the links for the run; a scene opened without them uses the settings they come from.
    private static string Link(string fromAdSettings, string setting) => string.IsNullOrEmpty(fromAdSettings) ? setting : fromAdSettings;

    public void ShowAd() => AdsManager.Instance?.ShowInterstitial(SceneManager.ActiveSceneName);
}
