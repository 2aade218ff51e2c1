namespace PonySalon.Game.Core;

/// <summary>A light that shows for a moment, then goes: it points a child at something on screen.</summary>
public class ShortGlow : Component
{
    public const float Seconds = 1.6f;

    public void Play()
    {
        GameObject.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), Seconds);
    }

    public void Hide() => GameObject.SetActive(false);
}
