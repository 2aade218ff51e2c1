using PonySalon.Game.Ads;

namespace PonySalon.Game.Economy;

/// <summary>Shows a video button only while a rewarded video can actually be played.</summary>
public class VideoOffer : Component
{
    public GameObject? button;

    /// <summary>The dialog's coin count, when the offer belongs to one: once it is decided, no more offer.</summary>
    public CoinAdding? decision;

    /// <summary>
    /// A source whose instance is null counts as having no video.
    /// </summary>
    public static bool VideoAvailable =>
        AdmobAdsManager.Instance?.IsRewardedVideoAvaialable() == true
        || MediationRewardedVideo.Instance?.IsRewardedAvailable() == true;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var available = VideoAvailable && decision is not { Decided: true };
        if (button is not null && button.ActiveSelf != available)
        {
            button.SetActive(available);
        }
    }
}
