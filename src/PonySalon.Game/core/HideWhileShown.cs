namespace PonySalon.Game.Core;

/// <summary>Keeps another object hidden while this one shows (a scene's coin label while a dialog brings its own counter).</summary>
public class HideWhileShown : Component
{
    public GameObject? hidden;

    protected override void OnEnable() => hidden?.SetActive(false);

    protected override void OnDisable() => hidden?.SetActive(true);
}
