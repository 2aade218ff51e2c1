namespace PonySalon.Game.Core;

/// <summary>
/// The sound toggle: turns sounds and music off together, or both on, and starts or stops the scene's music.
/// Each launch it starts from the grown-ups' choices (either of them on shows it on).
/// On the start-up scene it also moves on to the menu, or shows the privacy panel until it is closed once.
/// </summary>
public class MusicCheck : Component
{
    /// <summary>Set on the start-up scene's toggle only: it carries the start-up duty.</summary>
    public bool DailyReward;

    public Sprite? On;
    public Sprite? off;

    /// <summary>The scene's background music, optional.</summary>
    public AudioSource? BGSound;

    protected override void Awake()
    {
        if (DailyReward)
        {
            StartupDuty();
        }
        if (!AppController.AnySound)
        {
            ShowPicture(off);
            SetOwnSource(false);
        }
    }

    public void Music()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        if (AppController.AnySound)
        {
            ShowPicture(off);
            AppController.isSound = false;
            AppController.isMusic = false;
            SetOwnSource(false);
            BGSound?.Stop();
        }
        else
        {
            ShowPicture(On);
            AppController.isSound = true;
            AppController.isMusic = true;
            SetOwnSource(true);
            BGSound?.Play();
        }
    }

    private static void StartupDuty()
    {
        if (SettingsStore.GetInt(StoredKeys.privacy) != 0)
        {
            SceneManager.LoadScene(SceneNames.MenuBuildIndex);
            return;
        }
        // The buttons of this scene register when they start, after this; look them up instead.
        var buttons = MainMenuButtons.instance ?? GameObject.FindObjectOfType<MainMenuButtons>();
        buttons?.PrivacyCall();
    }

    private void ShowPicture(Sprite? picture)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
        }
    }

    private void SetOwnSource(bool enabled)
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Enabled = enabled;
        }
    }
}
