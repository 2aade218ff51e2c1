namespace PonySalon.Game.Spa;

/// <summary>Brings the first tool in from the side menu as the spa opens.</summary>
public class SpaScript : Component
{
    public Button? First;

    protected override void Start() => First?.OnClick.Invoke();
}
