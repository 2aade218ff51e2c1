/*
 * Stills the icon once, at start, by disabling its tween component and pausing the tweens on the
 * object; without an icon it does nothing.
 */
namespace PonySalon.Game.Core;

/// <summary>Keeps a locked board's icon still.</summary>
public class lockScene : Component
{
    public GameObject? iconss;

    protected override void Start()
    {
        Debug.Log("On Started");
        if (iconss is null)
        {
            return;
        }
        if (iconss.GetComponent<TweenAnimation>() is { } tween)
        {
            tween.Enabled = false;
        }
        Tweens.Pause(iconss);
    }
}
