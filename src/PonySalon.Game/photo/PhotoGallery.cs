namespace PonySalon.Game.Photo;

/// <summary>
/// The album panel of the photo setting, over a dim: a page of small pictures of the saved photos,
/// newest first, with arrows to the older and newer pages. A tap on a picture shows it large. Only the
/// page in view is read, and each picture is shrunk as it is read, so hundreds of photos cost no more
/// than a page of them.
/// </summary>
public class PhotoGallery : Component
{
    public const int ThumbnailWidth = 232;
    public const int ThumbnailHeight = 130;

    /// <summary>The slots of a page: each is a button whose first child shows the picture.</summary>
    public List<Image> frames = [];
    public GameObject? empty;
    public GameObject? previousPage;
    public GameObject? nextPage;
    public PhotoViewer? viewer;

    private IReadOnlyList<string> photos = [];

    /// <summary>Every saved photo of the last opening, newest first.</summary>
    public IReadOnlyList<string> Photos => photos;

    /// <summary>Photos shown on the page in view, newest first.</summary>
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (photos.Count + frames.Count - 1) / Math.Max(1, frames.Count));

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void NextPage() => ShowPage(Page + 1);

    public void PreviousPage() => ShowPage(Page - 1);

    /// <summary>A slot's button: its photo, large, with the whole album to step through.</summary>
    public void ShowLarge(int slot)
    {
        var index = Page * frames.Count + slot;
        if (viewer is not null && index < photos.Count)
        {
            viewer.Show(photos, index);
        }
    }

    protected override void OnEnable()
    {
        photos = PhotoAlbum.ForThisLaunch().Photos();
        ShowPage(0);
    }

    private void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        var shown = new List<string>();
        for (var slot = 0; slot < frames.Count; slot++)
        {
            var index = Page * frames.Count + slot;
            var picture = index < photos.Count && Thumbnail.Read(photos[index]) is { } full
                ? Sprite.Create(Thumbnail.Make(full, ThumbnailWidth, ThumbnailHeight))
                : null;
            if (picture is not null)
            {
                shown.Add(photos[index]);
            }
            var frame = frames[slot];
            frame.GameObject.SetActive(picture is not null);
            if (frame.Transform.ChildCount > 0 && frame.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } photo)
            {
                photo.Sprite = picture;
            }
        }
        Shown = shown;
        empty?.SetActive(photos.Count == 0);
        previousPage?.SetActive(Page > 0);
        nextPage?.SetActive(Page < PageCount - 1);
    }
}
