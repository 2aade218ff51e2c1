namespace PonySalon.Game.Core;

/// <summary>Holds an animator still while this object shows.</summary>
public class StopAnimation : Component
{
    public Animator? anim;

    protected override void OnEnable() => SetAnimator(false);

    protected override void OnDisable() => SetAnimator(true);

    private void SetAnimator(bool enabled)
    {
        if (anim is not null)
        {
            anim.Enabled = enabled;
        }
    }
}
