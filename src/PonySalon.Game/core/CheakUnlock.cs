namespace PonySalon.Game.Core;

/// <summary>A character-selection entry that is always available: its lock marker goes.</summary>
public class CheakUnlock : Component
{
    public GameObject? child;

    protected override void Awake() => child?.SetActive(false);
}
