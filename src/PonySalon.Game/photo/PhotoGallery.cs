namespace PonySalon.Game.Photo;

/// <summary>
/// The album panel of the photo setting: each time it opens it shows the newest saved photos in its
/// frames, and the "no photos yet" picture when there are none.
/// </summary>
public class PhotoGallery : Component
{
    public List<Image> frames = [];
    public GameObject? empty;

    /// <summary>Photos shown in the last opening, newest first.</summary>
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        var photos = PhotoAlbum.ForThisLaunch().Photos();
        var shown = new List<string>();
        var next = 0;
        foreach (var frame in frames)
        {
            Sprite? picture = null;
            while (picture is null && next < photos.Count)
            {
                picture = Load(photos[next]);
                if (picture is not null)
                {
                    shown.Add(photos[next]);
                }
                next++;
            }
            frame.Sprite = picture;
            frame.GameObject.SetActive(picture is not null);
        }
        Shown = shown;
        empty?.SetActive(shown.Count == 0);
    }

    private static Sprite? Load(string path)
    {
        try
        {
            return PngCodec.Decode(File.ReadAllBytes(path)) is { } texture ? Sprite.Create(texture) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Photo album: cannot read '{path}': {e.Message}");
            return null;
        }
    }
}
