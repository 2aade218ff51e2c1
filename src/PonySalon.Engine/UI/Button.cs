namespace PonySalon.Engine;

/// <summary>
/// Calls <see cref="OnClick"/> when a press is released over it. Its graphic darkens while pressed
/// and dims while the button (or a canvas group above it) is not interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool pressed;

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

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        if (TargetGraphic is not null)
        {
            TargetGraphic.Feedback = this;
        }
    }

    protected override void OnDisable() => pressed = false;

    public void OnPointerDown(PointerEventData eventData) => pressed = IsInteractable();

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
