using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// Routes the finger to UI handlers. Rules: a click fires on release only over the object it was
/// pressed on; a drag starts once the finger moved <see cref="DragThreshold"/> reference pixels;
/// a drag taken by another object (a scroll list under a button) releases the press, so no click
/// follows; on release, pointer up comes before drag end.
/// </summary>
public sealed class PointerEventSystem
{
    public const float DragThreshold = 10f;

    private readonly UIRaycaster raycaster;
    private PointerEventData? press;
    private GameObject? clickTarget;
    private GameObject? dragCandidate;

    public PointerEventSystem(InputState input, ObjectRegistry objects)
    {
        Input = input;
        raycaster = new UIRaycaster(objects);
    }

    private InputState Input { get; }

    /// <summary>The last pressed selectable object.</summary>
    public GameObject? CurrentSelected { get; set; }

    /// <summary>Whether the finger is over (or holding) a UI graphic that catches it.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The topmost UI object that catches the pointer at a screen point (bottom-left origin).</summary>
    public GameObject? RaycastUI(Vector2 screen) => raycaster.Hit(screen, Camera.MainView);

    /// <summary>Forgets the press in progress: its objects went with the scene that loaded.</summary>
    internal void ForgetPress()
    {
        press = null;
        clickTarget = null;
        dragCandidate = null;
        IsPointerOverUI = false;
    }

    /// <summary>Step 3 of the frame.</summary>
    internal void Process()
    {
        if (Input.PointerPressedThisFrame)
        {
            Press();
        }
        else if (press is not null && Input.PointerHeld && Input.PointerDelta != Vector2.Zero)
        {
            Move();
        }
        if (Input.PointerReleasedThisFrame && press is not null)
        {
            Release();
        }
    }

    private void Press()
    {
        var position = Input.PointerPosition;
        var hit = RaycastUI(position);
        IsPointerOverUI = hit is not null;
        press = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PointerCurrentRaycast = hit,
        };
        if (hit is null)
        {
            return;
        }
        var down = HandlerLookup.Send<IPointerDownHandler>(hit, press, static (h, e) => h.OnPointerDown(e));
        clickTarget = HandlerLookup.Find<IPointerClickHandler>(hit);
        press.PointerPress = down ?? clickTarget;
        dragCandidate = HandlerLookup.Find<IDragHandler>(hit);
        if (hit.GetComponentInParent<Button>() is { } selectable)
        {
            CurrentSelected = selectable.GameObject;
        }
    }

    private void Move()
    {
        var data = press!;
        data.Position = Input.PointerPosition;
        data.Delta = Input.PointerDelta;
        if (!data.Dragging && dragCandidate is { IsDestroyed: false } && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            BeginDrag(data);
        }
        if (data.Dragging && data.PointerDrag is { } dragged)
        {
            HandlerLookup.Send<IDragHandler>(dragged, data, static (h, e) => h.OnDrag(e));
        }
    }

    private void BeginDrag(PointerEventData data)
    {
        data.Dragging = true;
        data.PointerDrag = dragCandidate;
        if (data.PointerPress is { } pressed && pressed != dragCandidate)
        {
            HandlerLookup.Send<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp(e));
            data.PointerPress = null;
            clickTarget = null;
        }
        HandlerLookup.Send<IBeginDragHandler>(dragCandidate!, data, static (h, e) => h.OnBeginDrag(e));
    }

    private void Release()
    {
        var data = press!;
        data.Position = Input.PointerPosition;
        data.Delta = Input.PointerDelta;
        var hit = RaycastUI(data.Position);
        data.PointerCurrentRaycast = hit;
        if (data.PointerPress is { } pressed)
        {
            HandlerLookup.Send<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp(e));
        }
        if (clickTarget is { IsDestroyed: false } target && hit is not null && HandlerLookup.Find<IPointerClickHandler>(hit) == target)
        {
            HandlerLookup.Send<IPointerClickHandler>(target, data, static (h, e) => h.OnPointerClick(e));
        }
        if (data.Dragging && data.PointerDrag is { } dragged)
        {
            HandlerLookup.Send<IEndDragHandler>(dragged, data, static (h, e) => h.OnEndDrag(e));
        }
        data.Dragging = false;
        press = null;
        clickTarget = null;
        dragCandidate = null;
        IsPointerOverUI = false;
    }
}
