namespace PonySalon.Game.Spa;

/// <summary>What the bar watchers share: a full bar, the swaps it triggers, and the 0.5 s fade of their own group.</summary>
internal static class BarWatch
{
    public const float FadeSeconds = 0.5f;
    public const float HairFadeSeconds = 0.75f;

    public static bool IsFull(Image? bar) => bar is not null && bar.FillAmount == 1f;

    public static void Fade(Component owner, float alpha)
    {
        if (owner.GetComponent<CanvasGroup>() is { } group)
        {
            group.FadeTo(alpha, FadeSeconds);
        }
    }

    public static void SetAll(GameObject?[]? objects, bool shown)
    {
        if (objects is null)
        {
            return;
        }
        foreach (var go in objects)
        {
            go?.SetActive(shown);
        }
    }

    /// <summary>Swaps each <paramref name="replace"/> image to its sprite and fades it in.</summary>
    public static void Replace(Sprite?[]? hairs, Image?[]? replace)
    {
        if (hairs is null || replace is null)
        {
            return;
        }
        for (var j = 0; j < replace.Length; j++)
        {
            if (replace[j] is { } image)
            {
                image.Sprite = j < hairs.Length ? hairs[j] : null;
                image.FadeTo(1f, HairFadeSeconds);
            }
        }
    }

    public static void Click(GameObject? button) => button?.GetComponent<Button>()?.OnClick.Invoke();
}
