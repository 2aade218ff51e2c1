using PonySalon.Game.Core;
using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Game.Ads;

/// <summary>
/// Asks for an interstitial when its scene starts: once when another scene flagged one
/// (<see cref="AppController.VideoAdCall"/>), and once more when <see cref="ad"/> is on.
/// </summary>
public class SimpleAdsCaller : Component
{
    /// <summary>Ask whenever the scene starts.</summary>
    public bool ad;

    protected override void Start()
    {
        if (RemoteSettings.GetBool("ReviewGame_01"))
        {
            return;
        }
        if (AppController.VideoAdCall)
        {
            Debug.Log("AdsVideoAdCall");
            AppController.VideoAdCall = false;
            VideoAdCall();
        }
        if (ad)
        {
            VideoAdCall();
        }
    }

    /// <summary>Only with some network: offline the request would end in nothing anyway.</summary>
    public void VideoAdCall()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            return;
        }
        Debug.Log("calling Ad");
        AdsManager.Instance?.ShowInterstitial(SceneManager.ActiveSceneName);
    }
}
