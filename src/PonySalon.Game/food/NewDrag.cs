/*
 * Moves a tool with the pointer and works out from touch movement whether it is rubbing. Pressing
 * stores the grab offset, dragging applies it and feeds touches to CheckSwipe, and releasing
 * tweens the tool back. CheckSwipe measures from fingerUp, the reference point, to fingerDown, the
 * latest position, and publishes the result in the static isDrag, which all instances share. An
 * open dialogue makes the pointer handlers return early.
 */
using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Food;

/// <summary>
/// A rubbing tool in the world (towel, brush ...): it follows the finger while held, springs back
/// when let go, and tells the body-contact bars through <see cref="isDrag"/> whether the finger is
/// really rubbing (moving faster than the swipe threshold).
/// </summary>
public class NewDrag : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The finger is rubbing: true after a swipe, false when a check finds less movement or the touch ends.</summary>
    public static bool isDrag;

    public GameObject? thisindicator;
    /// <summary>
    /// When true, moved touches skip CheckSwipe, so dragging does not raise isDrag.
    /// </summary>
    public bool detectSwipeOnlyAfterRelease;
    /// <summary>
    /// In screen pixels per axis; movement must exceed it, not just equal it.
    /// </summary>
    public float SWIPE_THRESHOLD = 20f;
    public bool partical;
    /// <summary>
    /// Local position, relative to the parent, that the tool returns to on release.
    /// </summary>
    public Vector3 toposition;

    private Vector3 offset;
    private Vector2 fingerDown;
    private Vector2 fingerUp;

    private event Action? ActionDownEvent;
    private event Action? ActionMoveEvent;
    private event Action? ActionUpEvent;

    protected override void Start() =>
        GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces(Name + "_Start"));

    protected override void OnDisable() =>
        GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces(Name + "_Complete"));

    private static Vector2 WorldAt(Vector2 screen) => Camera.MainView.ScreenToWorld(screen);

    protected override void OnMouseDown()
    {
        if (IsDialogue.IsDialogueOpen)
        {
            return;
        }
        if (partical)
        {
            ShowEffect(true);
        }
        thisindicator?.SetActive(false);
        GetComponent<AudioSource>()?.Play();
        var pointer = Input.MousePosition;
        // Sampled 3 pixels lower than in OnMouseDrag, so the first drag shifts the tool by that
        // distance.
        var world = WorldAt(new Vector2(pointer.X, pointer.Y - 3f));
        offset = Transform.Position - new Vector3(world, 0f);
        ActionDownEvent?.Invoke();
    }

    protected override void OnMouseDrag()
    {
        if (IsDialogue.IsDialogueOpen)
        {
            return;
        }
        thisindicator?.SetActive(false);
        var pointer = Input.MousePosition;
        var world = WorldAt(new Vector2(pointer.X, pointer.Y));
        Transform.Position = new Vector3(world.X + offset.X, world.Y + offset.Y, 0f);
        ActionMoveEvent?.Invoke();
        // Every touch writes the same two fields, so several fingers share one reference point.
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    fingerUp = fingerDown = touch.Position;
                    break;
                case TouchPhase.Moved when !detectSwipeOnlyAfterRelease:
                    fingerDown = touch.Position;
                    CheckSwipe();
                    break;
                case TouchPhase.Ended:
                    isDrag = false;
                    fingerDown = touch.Position;
                    break;
            }
        }
    }

    protected override void OnMouseUp()
    {
        if (IsDialogue.IsDialogueOpen)
        {
            return;
        }
        if (partical)
        {
            ShowEffect(false);
        }
        GetComponent<AudioSource>()?.Stop();
        // The local copy fixes which indicator the callback shows, even if the field changes
        // during the tween.
        var indicator = thisindicator;
        Transform.LocalMoveTo(toposition, 0.2f).OnComplete(() => indicator?.SetActive(true));
        ActionUpEvent?.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsDialogue.IsDialogueOpen && partical)
        {
            ShowEffect(true);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsDialogue.IsDialogueOpen && partical)
        {
            ShowEffect(false);
        }
    }

    private void ShowEffect(bool shown)
    {
        // The effect is the second child; with fewer than two children nothing happens.
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).GameObject.SetActive(shown);
        }
    }

    /// <summary>Compares the finger with where the last swipe left it; the bigger axis past the threshold wins.</summary>
    internal void CheckSwipe()
    {
        // With threshold 20, going from (100, 100) to (110, 125) gives dv 25 and dh 10: a swipe
        // up, and the reference moves to (110, 125).
        var dv = MathF.Abs(fingerDown.Y - fingerUp.Y);
        var dh = MathF.Abs(fingerDown.X - fingerUp.X);
        if (dv > SWIPE_THRESHOLD && dv > dh)
        {
            var up = fingerDown.Y - fingerUp.Y;
            if (up > 0f)
            {
                Swiped("Swipe UP");
            }
            else if (up < 0f)
            {
                Swiped("Swipe Down");
            }
            fingerUp = fingerDown;
        }
        else if (dh > SWIPE_THRESHOLD && dh > dv)
        {
            var right = fingerDown.X - fingerUp.X;
            if (right > 0f)
            {
                Swiped("Swipe Right");
            }
            else if (right < 0f)
            {
                Swiped("Swipe Left");
            }
            fingerUp = fingerDown;
        }
        else
        {
            // Also reached when both axes are equal, even past the threshold. The reference stays
            // put, so slow movement adds up over several checks until it counts as a swipe.
            isDrag = false;
        }
    }

    private static void Swiped(string line)
    {
        isDrag = true;
        Debug.Log(line);
    }
}
