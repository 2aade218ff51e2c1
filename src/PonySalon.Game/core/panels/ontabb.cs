namespace PonySalon.Game.Core;

/// <summary>A tab picture that fades in each time its object shows, and vanishes at once when hidden.</summary>
public class ontabb : Component
{
    public Image? tabb;

    protected override void OnEnable() => tabb?.FadeTo(1f, 1f);

    protected override void OnDisable() => tabb?.FadeTo(0f, 0f);
}
