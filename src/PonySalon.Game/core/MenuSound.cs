namespace PonySalon.Game.Core;

/// <summary>Plays its object's sound on request (menu buttons, animation events), from the start each time.</summary>
public class MenuSound : Component
{
    public void MenuSoundPlay()
    {
        if (AppController.isSound && GetComponent<AudioSource>() is { } source)
        {
            source.Play();
        }
    }
}
