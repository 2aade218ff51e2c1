using System.Numerics;

namespace PonySalon.Game.Wardrobe;

/// <summary>
/// An item bar with more items than its frame holds shows them a page at a time: the arrows at its
/// foot or a swipe up or down turn the page. Only the page in view is live, so nothing off the frame
/// can be tapped; the none button stays on every page.
/// </summary>
public class BarPages : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far a finger travels (reference pixels) before a swipe turns the page.</summary>
    public const float SwipeDistance = 60f;

    public int perPage = 6;

    /// <summary>The paged buttons and their slot pictures, in catalog order (index for index).</summary>
    public List<GameObject> items = [];
    public List<GameObject> tiles = [];

    public GameObject? previous;
    public GameObject? next;

    private Vector2 pressedAt;

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (items.Count + perPage - 1) / perPage);

    public void NextPage() => Show(Page + 1);

    public void PreviousPage() => Show(Page - 1);

    /// <summary>The page holding item <paramref name="index"/>.</summary>
    public int PageOf(int index) => index / perPage;

    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < items.Count; i++)
        {
            var here = PageOf(i) == Page;
            items[i].SetActive(here);
            if (i < tiles.Count)
            {
                tiles[i].SetActive(here);
            }
        }
        previous?.SetActive(Page > 0);
        next?.SetActive(Page < PageCount - 1);
    }

    protected override void Start() => Show(Page);

    public void OnBeginDrag(PointerEventData eventData) => pressedAt = eventData.PressPosition;

    public void OnDrag(PointerEventData eventData)
    {
    }

    // Pointer y grows upwards: a finger pushing the list up brings the next page, as a list scrolls.
    public void OnEndDrag(PointerEventData eventData)
    {
        var moved = (eventData.Position.Y - pressedAt.Y) * Screen.ReferenceHeight / Math.Max(1f, Screen.Height);
        if (moved >= SwipeDistance)
        {
            NextPage();
        }
        else if (moved <= -SwipeDistance)
        {
            PreviousPage();
        }
    }
}
