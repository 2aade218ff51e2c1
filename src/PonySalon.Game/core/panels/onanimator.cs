namespace PonySalon.Game.Core;

/// <summary>Wakes an animator (a blinking eye) when this object is hidden.</summary>
public class onanimator : Component
{
    public Animator? eye;

    protected override void OnDisable()
    {
        if (eye is not null)
        {
            eye.Enabled = true;
        }
    }
}
