using System.Numerics;

namespace PonySalon.Game.Spa;

/// <summary>
/// The spa's hand shows the gesture of the tool that is next: it goes to the tool, presses, and draws
/// the tool's path over the pony to where it works, then waits by the tool; after
/// <see cref="IdleSeconds"/> without a finger on the screen it shows it again. <see cref="ShowNow"/>
/// plays it at once (a tool tapped out of turn asks for it). It moves the hand's picture only; the
/// side menu still decides when the hand is shown.
/// </summary>
public sealed class GestureHint : Component
{
    public const float IdleSeconds = 5f;
    public const float ToTool = 0.6f;
    public const float Press = 0.3f;
    public const float Along = 1.8f;
    public const float Lift = 0.3f;
    public const float GestureSeconds = ToTool + Press + Along + Lift;

    /// <summary>Where the tools lie (the hand's parent as well); the next tool is the one in play there.</summary>
    public Transform? tools;

    /// <summary>Where a body tool works and where a hair tool works, in the tools' space.</summary>
    public List<Vector2> bodyPath = [];
    public List<Vector2> hairPath = [];

    /// <summary>Tools that work on the mane.</summary>
    public List<string> hairTools = [];

    /// <summary>The fingertip of the hand picture, from its centre: that point is put on the tool and the path.</summary>
    public Vector2 fingertip = new(-20f, 40f);

    private Image? image;
    private float clock;
    private float gestureStarts = float.NegativeInfinity;
    private float idleSince;
    private GameObject? shownFor;
    private List<Vector2> path = [];

    /// <summary>The tool the hand is showing, or null when none is in play.</summary>
    public GameObject? Tool => shownFor;

    /// <summary>True while the hand draws a gesture.</summary>
    public bool Gesturing => clock - gestureStarts < GestureSeconds;

    protected override void Awake() => image = GetComponent<Image>();

    public void ShowNow()
    {
        gestureStarts = clock;
        idleSince = clock;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        var tool = NextTool();
        if (tool != shownFor)
        {
            shownFor = tool;
            if (tool is not null)
            {
                path = PathFor(tool);
                ShowNow();
            }
        }
        if (tool is null || Input.GetMouseButton(0))
        {
            // A finger on the screen is the child at work: the hand steps aside and waits.
            idleSince = clock;
            gestureStarts = float.NegativeInfinity;
            SetAlpha(tool is null ? 0f : 0.35f);
            if (tool is not null)
            {
                Place(RestBeside(tool), 1f);
            }
            return;
        }
        if (!Gesturing && clock - idleSince >= IdleSeconds + GestureSeconds)
        {
            ShowNow();
        }
        Draw(tool);
    }

    private void Draw(GameObject tool)
    {
        var rest = RestBeside(tool);
        var t = clock - gestureStarts;
        if (!Gesturing)
        {
            SetAlpha(1f);
            Place(rest + new Vector2(0f, 6f * MathF.Sin(clock * 6f)), 1f);
            return;
        }
        if (t < ToTool)
        {
            SetAlpha(1f);
            Place(Vector2.Lerp(rest, At(tool), t / ToTool), 1f);
        }
        else if (t < ToTool + Press)
        {
            Place(At(tool), 1f - 0.15f * MathF.Sin((t - ToTool) / Press * MathF.PI / 2f));
        }
        else if (t < ToTool + Press + Along)
        {
            Place(AlongPath(At(tool), path, (t - ToTool - Press) / Along), 0.85f);
        }
        else
        {
            var fade = (t - ToTool - Press - Along) / Lift;
            Place(path.Count > 0 ? path[^1] : rest, 0.85f + 0.15f * fade);
            SetAlpha(1f - fade);
        }
    }

    // The finger goes from the tool down the path, each leg in the same time.
    private static Vector2 AlongPath(Vector2 start, List<Vector2> path, float progress)
    {
        if (path.Count == 0)
        {
            return start;
        }
        var legs = path.Count;
        var at = Math.Clamp(progress, 0f, 1f) * legs;
        var leg = Math.Min((int)at, legs - 1);
        var from = leg == 0 ? start : path[leg - 1];
        return Vector2.Lerp(from, path[leg], at - leg);
    }

    // The finger holds the tool at its centre; the path is where its working end goes, so the centre follows it offset.
    private List<Vector2> PathFor(GameObject tool)
    {
        var work = hairTools.Contains(tool.Name) ? hairPath : bodyPath;
        var offset = tool.GetComponent<BoxCollider2D>()?.Offset ?? Vector2.Zero;
        return [.. work.Select(p => p - offset)];
    }

    // Waiting, the finger points up at the tool from its lower left, leaving the tool itself in sight.
    private static Vector2 RestBeside(GameObject tool) => At(tool) + new Vector2(-34f, -58f);

    private static Vector2 At(GameObject tool) => new(tool.Transform.LocalPosition.X, tool.Transform.LocalPosition.Y);

    private GameObject? NextTool()
    {
        if (tools is null)
        {
            return null;
        }
        for (var i = 0; i < tools.ChildCount; i++)
        {
            var tool = tools.GetChild(i).GameObject;
            if (tool.ActiveInHierarchy && tool.GetComponent<UiObjectDrag>() is not null && SpaTool.InPlay(tool.GetComponent<Image>())
                && tool.GetComponent<BoxCollider2D>() is { Enabled: true })
            {
                return tool;
            }
        }
        return null;
    }

    private void Place(Vector2 fingerAt, float scale)
    {
        Transform.LocalPosition = new Vector3(fingerAt - fingertip * scale, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void SetAlpha(float alpha)
    {
        if (image is not null)
        {
            image.Alpha = alpha;
        }
    }
}
