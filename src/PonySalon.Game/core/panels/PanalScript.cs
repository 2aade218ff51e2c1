namespace PonySalon.Game.Core;

/// <summary>Fades its panel in when shown and out when hidden, through the panel's canvas group.</summary>
public class PanalScript : Component
{
    private const float FadeSeconds = 0.5f;

    protected override void OnEnable() => Fade(1f);

    protected override void OnDisable() => Fade(0f);

    private void Fade(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.FadeTo(alpha, FadeSeconds);
        }
    }
}
