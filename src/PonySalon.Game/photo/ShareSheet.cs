namespace PonySalon.Game.Photo;

/// <summary>The share sheet of this launch: on the desktop, the one that keeps the photo in the album.</summary>
public static class ShareSheet
{
    public static IShareSheet Current { get; set; } = new DesktopShareSheet();
}
