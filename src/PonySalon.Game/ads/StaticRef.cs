using PonySalon.Game.Core;

namespace PonySalon.Game.Ads;

/// <summary>
/// The panels of a scene that offers videos: the confirm panel (the child's opt-in), and the panels that
/// explain why no video came.
/// </summary>
public class StaticRef : Component
{
    public static StaticRef? instnace;

    /// <summary>The scene is the map, whose panels need the shared background.</summary>
    public bool mapScene;

    public GameObject? commomBg;
    public GameObject? NoVideo;
    public GameObject? NoInternet;
    public GameObject? VideoConformiation;
    public GameObject? VideoConformiation1;

    /// <summary>The confirm panel's tile that shows what the video gives, when that is not coins.</summary>
    public GameObject? prizeTile;
    public Image? prizePicture;

    internal static void ResetToLaunch() => instnace = null;

    protected override void Start() => instnace = this;

    // A scene left while its panels were registered must not receive the next scene's prompts.
    protected override void OnDestroy()
    {
        if (instnace == this)
        {
            instnace = null;
        }
    }

    public void ShowConformationVideo() => ShowConfirmFor(null);

    /// <summary>The confirm panel with the picture of its prize (an item or a colour); null: the coins the panel itself shows.</summary>
    public void ShowConfirmFor(Sprite? prize)
    {
        if (prizePicture is not null)
        {
            prizePicture.Sprite = prize;
        }
        prizeTile?.SetActive(prize is not null);
        ShowConfirm(VideoConformiation);
    }

    public void ShowConformationVideo1() => ShowConfirm(VideoConformiation1);

    public void ShowNoInternet()
    {
        commomBg?.SetActive(true);
        VideoConformiation?.SetActive(false);
        NoInternet?.SetActive(true);
    }

    public void ShowNoVideo()
    {
        if (mapScene)
        {
            commomBg?.SetActive(true);
        }
        VideoConformiation?.SetActive(false);
        NoVideo?.SetActive(true);
    }

    public void ClosedGameObj()
    {
        Time.TimeScale = 1f;
        NoVideo?.SetActive(false);
        NoInternet?.SetActive(false);
        VideoConformiation?.SetActive(false);
    }

    /// <summary>The confirm panel's video button: the only way a video starts.</summary>
    public void WatchVideoSure()
    {
        Time.TimeScale = 1f;
        InilizationRewardedVideo.instance?.CallingRewardedVideo();
    }

    private void ShowConfirm(GameObject? panel)
    {
        commomBg?.SetActive(true);
        panel?.SetActive(true);
        AppController.soundCheck(panel);
    }
}
