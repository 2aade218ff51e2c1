using System.Collections;
using System.Numerics;
using PonySalon.Game.Photo;

namespace PonySalon.Game.Core;

/// <summary>
/// The camera of the photo setting: hide the controls, capture the screen, keep the picture in the
/// album at once and show it in its frame.
/// </summary>
public partial class AnimationFunctionCalling
{
    public const string CaptureFileName = "screenshotmygame.png";
    public const float CaptureWaitSeconds = 1.5f;

    /// <summary>Reads of a capture that is missing or cannot be decoded, before the child is told.</summary>
    public const int CaptureReadAttempts = 4;

    public const float CaptureRetrySeconds = 0.5f;

    /// <summary>The friendly panel shown when the capture cannot be read or kept; its button ends the photo.</summary>
    public GameObject? photoProblem;

    /// <summary>Where the last photo was kept, or null when it could not be.</summary>
    public string? LastSaved { get; private set; }

    public static string CapturePath => Application.PersistentDataPath + "/" + CaptureFileName;

    /// <summary>The camera button: the controls go, the screen is captured, and the photo shows once the file is there.</summary>
    public void Photo()
    {
        AppController.soundCheck(GameObject);
        // The banner is drawn in the game's frame here: it stays out of the child's photo.
        Ads.AdsManager.Instance?.HideBannerAll();
        foreach (var go in hide)
        {
            go?.SetActive(false);
        }
        if (GetComponent<Image>() is { } own)
        {
            own.Enabled = false;
        }
        StartCoroutine(Capture());
    }

    private IEnumerator Capture()
    {
        ScreenCapture.CaptureScreenshot(CapturePath);
        yield return new WaitForEndOfFrame();
        yield return new WaitForSecondsRealtime(CaptureWaitSeconds);
        GetPhoto();
    }

    /// <summary>
    /// Loads the capture into the frame and keeps it in the album: the clean shot, before any dim or
    /// button is drawn over it. A capture not yet readable is tried again; one that cannot be read or
    /// kept is told to the child kindly.
    /// </summary>
    public void GetPhoto() => StartCoroutine(ReadCapture());

    private IEnumerator ReadCapture()
    {
        var path = CapturePath;
        if (string.IsNullOrEmpty(path))
        {
            yield break;
        }
        for (var attempt = 1; attempt <= CaptureReadAttempts; attempt++)
        {
            if (Decode(path) is var (bytes, photo))
            {
                LastSaved = PhotoAlbum.ForThisLaunch().Save(bytes);
                if (LastSaved is null)
                {
                    Problem();
                }
                else
                {
                    ShowPhoto(photo);
                }
                yield break;
            }
            Debug.Log($"Photo: the capture is not readable yet (attempt {attempt})");
            yield return new WaitForSecondsRealtime(CaptureRetrySeconds);
        }
        Debug.LogError($"Photo: the capture '{path}' could not be read");
        Problem();
    }

    private void Problem()
    {
        blackpanal?.SetActive(true);
        photoProblem?.SetActive(true);
        AppController.soundCheck(photoProblem);
    }

    private static (byte[] Bytes, Texture2D Picture)? Decode(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.Length > 0 && PngCodec.Decode(bytes) is { } picture ? (bytes, picture) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void ShowPhoto(Texture2D photo)
    {
        particals?.SetActive(true);
        share?.SetActive(true);
        blackpanal?.SetActive(true);
        if (particals?.GetComponent<Image>() is { } frame)
        {
            frame.OverrideSprite = new Sprite(photo, new Rect(0f, 0f, photo.Width, photo.Height), Vector2.Zero, 100f);
        }
    }

    /// <summary>Closes the photo view and brings the controls back.</summary>
    public void CameraEnd()
    {
        blackpanal?.SetActive(false);
        share?.SetActive(false);
        particals?.SetActive(false);
        photoProblem?.SetActive(false);
        Ads.AdsManager.Instance?.ShowBannerAll();
        if (GetComponent<Image>() is { } own)
        {
            own.Enabled = true;
        }
        foreach (var go in show)
        {
            go?.SetActive(true);
        }
    }
}
