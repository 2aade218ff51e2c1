using System.Numerics;
using PonySalon.Game.Ads;

namespace PonySalon.Game.Spa;

/// <summary>What the spa tasks share about tools: in play, touching a spot, parked when done.</summary>
internal static class SpaTool
{
    /// <summary>Off-screen, right of the side menu: where a finished task puts its tool away.</summary>
    public static readonly Vector3 ParkedAt = new(871f, -100f, 0f);

    public const float SlideSeconds = 1f;

    /// <summary>Raises <paramref name="bar"/> by <paramref name="step"/> while it is under <paramref name="top"/>; false once it has got there.</summary>
    public static bool RiseTowards(Image? bar, float top, float step)
    {
        if (bar is null || bar.FillAmount >= top)
        {
            return false;
        }
        bar.FillAmount += step;
        return true;
    }

    /// <summary>The side menu switches a tool's raycast target on when it brings the tool in.</summary>
    public static bool InPlay(Image? toolImage) => toolImage is { RaycastTarget: true };

    public static bool Overlaps(Collider2D? mine, Collider2D? tool) =>
        mine is not null && tool is not null && mine.Bounds.Intersects(tool.Bounds);

    /// <summary>Puts a finished task's tool away; it leaves play, so a finger still on it cannot bring it back.</summary>
    public static Tween Park(Transform tool)
    {
        if (tool.GameObject.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = false;
        }
        return tool.LocalMoveTo(ParkedAt, SlideSeconds);
    }

    /// <summary>The frame a task bar sits in (the bar's parent), hidden until the task begins.</summary>
    public static void ShowFrame(GameObject? bar, bool shown) => bar?.Transform.Parent?.GameObject.SetActive(shown);

    public static void SetWhite(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    public static void ShowChild(GameObject? parent, int index, bool shown)
    {
        if (parent is not null && index < parent.Transform.ChildCount)
        {
            parent.Transform.GetChild(index).GameObject.SetActive(shown);
        }
    }

    public static bool ChildActive(GameObject? parent, int index) =>
        parent is not null && index < parent.Transform.ChildCount && parent.Transform.GetChild(index).GameObject.ActiveInHierarchy;

    /// <summary>The next tool's menu button on the panel of <paramref name="entry"/>, clicked as if tapped.</summary>
    public static void ClickSibling(GameObject? entry, int index)
    {
        var panel = entry?.Transform.Parent;
        if (panel is not null && index < panel.ChildCount)
        {
            panel.GetChild(index).GameObject.GetComponent<Button>()?.OnClick.Invoke();
        }
    }

    /// <summary>A used menu entry: its done mark shows and it takes no more taps.</summary>
    public static void MarkDone(GameObject? entry, int doneChild)
    {
        ShowChild(entry, doneChild, true);
        if (entry?.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = false;
        }
    }

    public static void AskInterstitial() => AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);

    public static void Cheer() => RandomVoiceOver.voiceOver?.RandomCall();

    public static void PlayIfQuiet(AudioSource? source)
    {
        if (source is { IsPlaying: false })
        {
            source.Play();
        }
    }
}
