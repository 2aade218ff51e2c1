using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>
/// A side-menu tool tapped before its turn wiggles with a soft "not yet", and the hand shows the
/// tool that is next. Entries come in by themselves, so a tap on a waiting one would otherwise
/// pass through to nothing.
/// </summary>
public sealed class OutOfTurn : Component
{
    public const float WiggleSeconds = 0.5f;

    public List<Transform> panels = [];
    public GestureHint? hint;

    /// <summary>Taps answered so far.</summary>
    public int Answered { get; private set; }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }
        var screen = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        if (TouchTargets.DialogUp || TouchTargets.OnControl(screen) || WaitingEntryAt(screen) is not { } entry)
        {
            return;
        }
        Answered++;
        entry.PunchRotation(14f, WiggleSeconds, vibrato: 6);
        if (AppController.isSound)
        {
            GetComponent<AudioSource>()?.Play();
        }
        hint?.ShowNow();
    }

    // An entry still waiting for its task: not pressable, not yet glowing as used.
    private Transform? WaitingEntryAt(Vector2 screen)
    {
        var world = Camera.MainView.ScreenToWorld(screen);
        foreach (var panel in panels)
        {
            if (!panel.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            for (var i = 0; i < panel.ChildCount; i++)
            {
                var entry = panel.GetChild(i);
                if (entry.GameObject.ActiveInHierarchy && entry.GetComponent<Button>() is not null && entry.GetComponent<Image>() is { RaycastTarget: false } image
                    && image.Sprite?.Name != "glowing" && entry is RectTransform rect && rect.ContainsWorldPoint(world))
                {
                    return entry;
                }
            }
        }
        return null;
    }
}
