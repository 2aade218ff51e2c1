namespace PonySalon.Game.Economy;

/// <summary>Takes the dimming veil down with the dialog it came up with, however the dialog closed.</summary>
public class DialogVeil : Component
{
    public GameObject? veil;

    protected override void OnDisable() => veil?.SetActive(false);
}
