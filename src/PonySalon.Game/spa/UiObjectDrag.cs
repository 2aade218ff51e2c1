/*
 * Moves a tool with the pointer and puts it back on release. OnPointerDown saves the position in
 * iniPos, OnDrag overwrites it, and both OnPointerUp and OnEndDrag go through Let, which restores
 * it. Flags set per tool choose the hints, hand and effect child that are switched along the way.
 * The image's RaycastTarget, which SpaTool.Park clears, decides whether the tool may still be
 * moved.
 */
using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Spa;

/// <summary>
/// A spa tool under the finger: it follows the drag (kept to the pony's height band), shows its
/// working effect while pressed, and goes back to where it was picked up when let go.
/// </summary>
public class UiObjectDrag : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MinY = -1.8f;
    public const float MaxY = 3.5f;
    public const float BasketOutX = -505f;

    public GameObject? LeafCollector;
    public GameObject? hand;
    public GameObject? Indicator;
    public GameObject? Indicator2;
    public GameObject? leafobj;
    public bool leaf;
    public bool task2;
    public bool dryer;
    public bool food;

    private Vector2 iniPos;
    private Image? image;

    private bool ShowsEffect => !task2 && !leaf;

    // A tool its task has put away no longer follows a finger still holding it.
    private bool InPlay => image is null || image.RaycastTarget;

    protected override void Start()
    {
        image = GetComponent<Image>();
        GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces(Name + "_Start"));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        AppController.soundCheck(GameObject);
        Indicator?.SetActive(false);
        Indicator2?.SetActive(false);
        if (food)
        {
            hand?.SetActive(false);
        }
        if (dryer)
        {
            hand?.SetActive(false);
            LeafCollector?.SetActive(false);
        }
        // Saved in world space, which OnDrag and Let also use; z is left out because both keep the
        // current one.
        var p = Transform.Position;
        iniPos = new Vector2(p.X, p.Y);
        if (ShowsEffect)
        {
            SpaTool.ShowChild(GameObject, 1, true);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (leaf && !task2)
        {
            LeafCollector?.Transform.LocalMoveXTo(BasketOutX, 0.2f);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!InPlay)
        {
            return;
        }
        var world = eventData.WorldPosition;
        // Only y is limited: a pointer at 4.2 holds the tool at 3.5, while x follows freely.
        Transform.Position = new Vector3(world.X, Math.Clamp(world.Y, MinY, MaxY), Transform.Position.Z);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // OnPointerDown hid both hints; one returns, Indicator2 while leafobj is active and
        // Indicator otherwise.
        if (leafobj is not null)
        {
            (leafobj.ActiveInHierarchy ? Indicator2 : Indicator)?.SetActive(true);
        }
        else
        {
            Indicator?.SetActive(true);
        }
        if (food)
        {
            hand?.SetActive(true);
        }
        Let();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // A plain tap ends in OnPointerUp with the hand shown; a drag also ends here, which hides
        // it when this event comes second.
        if (food)
        {
            hand?.SetActive(false);
        }
        Let();
    }

    private void Let()
    {
        GetComponent<AudioSource>()?.Stop();
        // A parked tool is sliding to ParkedAt, and restoring iniPos would pull it back. Let can
        // run twice for one drag; the second run writes the same values.
        if (InPlay)
        {
            Transform.Position = new Vector3(iniPos.X, iniPos.Y, Transform.Position.Z);
        }
        if (ShowsEffect)
        {
            SpaTool.ShowChild(GameObject, 1, false);
        }
    }

    protected override void OnDisable()
    {
        Indicator?.SetActive(false);
        Indicator2?.SetActive(false);
        GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces(Name + "Complete"));
    }
}
