using PonySalon.Game.Ads;

namespace PonySalon.Game.Economy;

/// <summary>Asks for a rewarded video straight away once the connection checks out; delivers nothing itself.</summary>
public class WatchVideo : Component
{
    public static GameObject? callBackObject;

    public static WatchVideo? instance;

    internal static void ResetToLaunch()
    {
        callBackObject = null;
        instance = null;
    }

    protected override void Start() => instance = this;

    public void CallRewardedAd()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable && InternetConnectivity._instance is { } connectivity)
        {
            connectivity.CheckInternetConnection(CheckAndPlay);
        }
        else
        {
            ToastMessage.Instance?.showToastOnUiThread(ToastMessage.NoInternetText);
        }
    }

    public void CheckAndPlay(bool isAvailable, Ping? p)
    {
        try
        {
            if (isAvailable)
            {
                AdmobAdsManager.Instance!.ShowRewardedVideo();
            }
            else
            {
                ToastMessage.Instance?.showToastOnUiThread(ToastMessage.NoVideoText);
            }
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }
}
