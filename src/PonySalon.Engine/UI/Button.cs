namespace PonySalon.Engine;

/// <summary>
/// Calls <see cref="OnClick"/> when a press is released over it. Its graphic darkens and sinks a
/// little while pressed, springs back when let go, and dims while the button (or a canvas group
/// above it) is not interactable. The sinking is drawn only: the button's hit area never changes.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>How far a pressed button's graphic sinks, and how long sinking and springing back take.</summary>
    public const float PressedScale = 0.9f;
    public const float SinkSeconds = 0.06f;
    public const float SpringSeconds = 0.18f;

    private bool pressed;
    // When the press or the release began (unscaled time), for the animation; -inf before any press.
    private double changedAt = double.NegativeInfinity;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the press feedback: by default the one on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Interactable itself and not switched off by any canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Live: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    internal Color CurrentTint => !IsInteractable() ? DisabledTint : pressed ? PressedTint : Color.White;

    /// <summary>The graphic's drawn size against its rectangle: 1 at rest.</summary>
    public float CurrentPressScale
    {
        get
        {
            var t = Time.UnscaledTime - changedAt;
            if (pressed)
            {
                return 1f - (1f - PressedScale) * Eases.Evaluate(Ease.OutQuad, (float)Math.Clamp(t / SinkSeconds, 0.0, 1.0));
            }
            // Back from the pressed size with a small overshoot.
            return t >= SpringSeconds ? 1f : PressedScale + (1f - PressedScale) * Eases.Evaluate(Ease.OutBack, (float)(t / SpringSeconds));
        }
    }

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        if (TargetGraphic is not null)
        {
            TargetGraphic.Feedback = this;
        }
    }

    protected override void OnDisable()
    {
        pressed = false;
        changedAt = double.NegativeInfinity;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = IsInteractable();
        if (pressed)
        {
            changedAt = Time.UnscaledTime;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (pressed)
        {
            changedAt = Time.UnscaledTime;
        }
        pressed = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
