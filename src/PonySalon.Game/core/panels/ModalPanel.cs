using PonySalon.Game.Ads;

namespace PonySalon.Game.Core;

/// <summary>On a panel that takes the child's whole attention (a dialog, the gate, a notice, the loading overlay): while it is up, no banner shows.</summary>
public class ModalPanel : Component
{
    protected override void OnEnable() => BannerHold.PanelShown(this);

    protected override void OnDisable() => BannerHold.PanelGone(this);

    protected override void OnDestroy() => BannerHold.PanelGone(this);
}
