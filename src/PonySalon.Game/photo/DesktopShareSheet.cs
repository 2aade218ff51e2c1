using PonySalon.Game.Ads;

namespace PonySalon.Game.Photo;

/// <summary>
/// A desktop has no share sheet: the shared picture is kept in the photo album instead, and a toast
/// with the picture itself tells the child it was saved.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public const string SavedText = "Photo saved!";

    /// <summary>Where the last share went, or null when it could not be kept.</summary>
    public string? LastSaved { get; private set; }

    public void Share(ShareRequest request)
    {
        Debug.Log($"Share sheet: '{request.Subject}' with {Path.GetFileName(request.FilePath)}");
        byte[] png;
        try
        {
            png = File.ReadAllBytes(request.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Share sheet: cannot read '{request.FilePath}': {e.Message}");
            return;
        }
        LastSaved = PhotoAlbum.ForThisLaunch().Save(png);
        if (LastSaved is null || ToastMessage.Instance is not { } toast)
        {
            return;
        }
        if (PngCodec.Decode(png) is { } picture)
        {
            toast.pictures[SavedText] = Sprite.Create(picture);
            if (toast.picture is not null)
            {
                toast.picture.PreserveAspect = true;
            }
        }
        toast.ShowToastMessage(SavedText);
    }
}
