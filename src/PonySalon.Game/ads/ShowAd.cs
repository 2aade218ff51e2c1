namespace PonySalon.Game.Ads;

/// <summary>Asks for an interstitial half a second after its scene starts.</summary>
public class ShowAd : Component
{
    protected override void Start() => Invoke(nameof(ShowStaticAd), 0.5f);

    public void ShowStaticAd() => AdsManager.Instance?.ShowInterstitial(SceneManager.ActiveSceneName);
}
