using System.Collections;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;

namespace PonySalon.Game.Photo;

/// <summary>
/// The share button of the photo view: the whole screen as it is (the framed photo on its dark
/// backdrop) goes to "shared img.png" in the cache folder and to the share sheet; the view then closes.
/// </summary>
public class MainShare : Component
{
    public const string SharedFileName = "shared img.png";

    public List<GameObject?> gm = [];
    public List<SpriteRenderer?> otherButtons = [];
    public List<Image?> otherButtons1 = [];
    public GameObject? Cross;
    public bool isProcessing;
    public string shareBody = GameSettings.Current.Links.RateUs;

    /// <summary>The platform's share sheet; on the desktop, the one that keeps the photo in the album.</summary>
    public IShareSheet shareSheet = new DesktopShareSheet();

    public static string SharedPath => Path.Combine(Application.TemporaryCachePath, SharedFileName);

    public void ShareClick()
    {
        AdsManager.Instance?.HideBannerAll();
        StartCoroutine(ShareScreen());
    }

    /// <summary>Switches the listed renderers, images and objects on or off, in that order.</summary>
    public void sprite(bool value)
    {
        foreach (var renderer in otherButtons)
        {
            if (renderer is not null)
            {
                renderer.Enabled = value;
            }
        }
        foreach (var image in otherButtons1)
        {
            if (image is not null)
            {
                image.Enabled = value;
            }
        }
        foreach (var go in gm)
        {
            go?.SetActive(value);
        }
    }

    private IEnumerator ShareScreen()
    {
        yield return new WaitForEndOfFrame();
        var screen = new Texture2D(Screen.Width, Screen.Height);
        if (screen.ReadPixels(new Rect(0f, 0f, Screen.Width, Screen.Height), 0, 0))
        {
            screen.Apply();
            if (Write(SharedPath, screen.EncodeToPng()))
            {
                shareSheet.Share(new ShareRequest(SharedPath, shareBody, shareBody));
            }
        }
        else
        {
            Debug.LogError("Share: this display cannot read the screen back; nothing was shared");
        }
        // The sheet is not waited for: the view closes whatever the user does there.
        Cross?.GetComponent<AnimationFunctionCalling>()?.CameraEnd();
        AdsManager.Instance?.ShowBannerAll();
        foreach (var image in otherButtons1)
        {
            if (image is not null)
            {
                image.Enabled = true;
            }
        }
        if (GetComponent<Image>() is { } own)
        {
            own.Enabled = true;
        }
    }

    private static bool Write(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Share: cannot write '{path}': {e.Message}");
            return false;
        }
    }
}
