namespace PonySalon.Game.Core;

/// <summary>Brings another object up whenever this one shows (a notice and its dimming veil).</summary>
public class ShowWith : Component
{
    public GameObject? companion;

    protected override void OnEnable() => companion?.SetActive(true);
}
