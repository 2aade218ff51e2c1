namespace PonySalon.Game.Photo;

/// <summary>
/// One album photo shown large over a dim that takes every tap, with arrows to the next older and
/// newer photo. Only the photo in view is held.
/// </summary>
public class PhotoViewer : Component
{
    public Image? picture;
    public GameObject? newer;
    public GameObject? older;

    private IReadOnlyList<string> photos = [];

    /// <summary>The photo in view, or null when the viewer is closed.</summary>
    public string? Showing => GameObject.ActiveSelf && Index < photos.Count ? photos[Index] : null;

    public int Index { get; private set; }

    public void Show(IReadOnlyList<string> album, int index)
    {
        photos = album;
        GameObject.SetActive(true);
        Step(index);
    }

    public void Older() => Step(Index + 1);

    public void Newer() => Step(Index - 1);

    public void Close()
    {
        GameObject.SetActive(false);
        if (picture is not null)
        {
            picture.Sprite = null;
        }
    }

    private void Step(int index)
    {
        if (photos.Count == 0)
        {
            return;
        }
        Index = Math.Clamp(index, 0, photos.Count - 1);
        if (picture is not null)
        {
            picture.Sprite = Thumbnail.Read(photos[Index]) is { } full ? Sprite.Create(full) : null;
        }
        newer?.SetActive(Index > 0);
        older?.SetActive(Index < photos.Count - 1);
    }
}
