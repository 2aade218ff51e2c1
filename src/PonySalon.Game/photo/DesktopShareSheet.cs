using PonySalon.Game.Ads;

namespace PonySalon.Game.Photo;

/// <summary>
/// A desktop has no share sheet, and the camera has already kept the photo in the album: sharing
/// says where it is, with a toast of the picture itself and the folder in the log.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public const string SavedText = "Photo saved!";

    /// <summary>The album photo the last share pointed to, or null when there was none.</summary>
    public string? LastShown { get; private set; }

    public void Share(ShareRequest request)
    {
        Debug.Log($"Share sheet: '{request.Subject}' with {Path.GetFileName(request.FilePath)}");
        var photos = PhotoAlbum.ForThisLaunch().Photos();
        LastShown = photos.Count > 0 ? photos[0] : null;
        if (LastShown is null)
        {
            return;
        }
        Debug.Log($"Share sheet: the photo is in '{LastShown}'");
        if (ToastMessage.Instance is not { } toast)
        {
            return;
        }
        if (Decode(LastShown) is { } picture)
        {
            toast.pictures[SavedText] = Sprite.Create(picture);
            if (toast.picture is not null)
            {
                toast.picture.PreserveAspect = true;
            }
        }
        toast.ShowToastMessage(SavedText);
    }

    private static Texture2D? Decode(string path)
    {
        try
        {
            return PngCodec.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
