using PonySalon.Game.Ads;
using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Game.Core;

/// <summary>Starts the scene's background music (its own looping source) when music is on.</summary>
public class BgMusic : Component
{
    /// <summary>The scene is the map: the banner is hidden there.</summary>
    public bool mapScene;

    protected override void Awake()
    {
        if (AppController.isMusic && GetComponent<AudioSource>() is { IsPlaying: false } music)
        {
            music.Play();
        }
        if (mapScene)
        {
            Debug.Log("HideBanner");
            Debug.Log("RemoteSettings : " + RemoteSettings.GetInt("isShowAds"));
            AdsManager.Instance?.HideBannerAll();
        }
    }
}
