/*
 * Drives the settings panel behind the parent gate. Each setting's handler writes to
 * GrownUpSettings, passes the new value to whatever applies it while the game runs (AppController,
 * the motion setting, Texts), then calls Refresh to redraw the labels from the store. Open and
 * Close also raise and lower the shared AppController.IsDialog flag. The fresh-start question and
 * the ad diary are sub-panels that only show and hide within the corner.
 */
using PonySalon.Engine.Hosting;
using PonySalon.Game.Core;
using PonySalon.Game.Languages;
using PonySalon.Game.Photo;

namespace PonySalon.Game.GrownUps;

/// <summary>
/// The grown-ups' corner, opened from the menu once the parent gate is passed: sound, play time, calm
/// motion, a fresh start, the photos folder, the language, the privacy policy and the ad diary. Every
/// choice is stored at once and takes effect at once.
/// </summary>
public class GrownUpsCorner : Component
{
    public Text? musicState;
    public Text? soundsState;
    public Text? calmState;
    public Text? photosCount;
    public Text? languageState;
    public Text? diaryText;
    public GameObject? freshConfirm;
    public GameObject? diaryPanel;
    public AudioSource? menuMusic;
    public MainMenuButtons? buttons;

    /// <summary>The play-time buttons, in the order of <see cref="GrownUpSettings.PlayTimeChoices"/>.</summary>
    public List<Image> playTimeButtons = [];

    private static readonly Color Chosen = new(1f, 1f, 1f, 1f);
    private static readonly Color NotChosen = new(0.78f, 0.74f, 0.84f, 1f);

    public void Open()
    {
        AppController.IsDialog = true;
        // A sub-panel left open when the corner was last closed would otherwise reappear with it.
        freshConfirm?.SetActive(false);
        diaryPanel?.SetActive(false);
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        AppController.IsDialog = false;
        GameObject.SetActive(false);
    }

    public void ToggleMusic()
    {
        GrownUpSettings.Music = !GrownUpSettings.Music;
        // The stored setting and the running flag are separate, so both are written; the menu
        // music must then be started or stopped by hand.
        AppController.isMusic = GrownUpSettings.Music;
        if (menuMusic is not null)
        {
            if (AppController.isMusic && !menuMusic.IsPlaying)
            {
                menuMusic.Play();
            }
            else if (!AppController.isMusic)
            {
                menuMusic.Stop();
            }
        }
        Refresh();
    }

    public void ToggleSounds()
    {
        GrownUpSettings.Sounds = !GrownUpSettings.Sounds;
        AppController.isSound = GrownUpSettings.Sounds;
        Refresh();
    }

    public void SetPlayTime(int minutes)
    {
        // The setter stores 0 for a number that is not a choice, so 20 would light the no-limit
        // button.
        GrownUpSettings.PlayMinutes = minutes;
        Refresh();
    }

    public void ToggleCalm()
    {
        GrownUpSettings.CalmMotion = !GrownUpSettings.CalmMotion;
        EngineRuntime.Current.Motion.Calm = GrownUpSettings.CalmMotion;
        Refresh();
    }

    public void AskFresh() => freshConfirm?.SetActive(true);

    public void CancelFresh() => freshConfirm?.SetActive(false);

    /// <summary>Yes on the fresh-start question: the menu comes back with a new pony.</summary>
    public void ConfirmFresh()
    {
        // Progress is cleared before the load so that the menu starts from the emptied store. The
        // dialog flag is static and outlives the scene, so it is lowered here as Close is not
        // called.
        FreshStart.Run(EngineRuntime.Current);
        AppController.IsDialog = false;
        SceneManager.LoadScene(SceneNames.Menu);
    }

    public void OpenPhotos() => Application.OpenFolder(PhotoAlbum.ForThisLaunch().Folder);

    /// <summary>Automatic, then each language in turn; the menu is built again in the new words.</summary>
    public void NextLanguage()
    {
        var all = Languages.Languages.All;
        var chosen = GrownUpSettings.Language;
        // Automatic counts as -1, so with three languages the presses go 0, 1, 2 and back to
        // automatic. A stored code no longer in the list also gives -1 and moves on to the first
        // language.
        var at = chosen.Length == 0 ? -1 : all.ToList().IndexOf(chosen);
        var next = at + 1 < all.Count ? all[at + 1] : "";
        GrownUpSettings.Language = next;
        // The texts must switch before Refresh, or the labels would be redrawn in the old
        // language.
        Texts.Use(Languages.Languages.Choose(next, Application.EnvironmentVariable));
        Refresh();
    }

    public void PrivacyPolicy() => buttons?.PrivacyPolicyLink();

    public void OpenDiary()
    {
        if (diaryText is not null)
        {
            // The log is read again at each opening, so ads logged since the last look are
            // included.
            diaryText.Value = AdDiaryText.Compose(AdDiary.FromFile(Sdk.SdkEventLog.OfThisLaunch.FilePath), EngineRuntime.Current.WallClock);
        }
        diaryPanel?.SetActive(true);
    }

    public void CloseDiary() => diaryPanel?.SetActive(false);

    private void Refresh()
    {
        SetText(musicState, OnOff(GrownUpSettings.Music));
        SetText(soundsState, OnOff(GrownUpSettings.Sounds));
        SetText(calmState, OnOff(GrownUpSettings.CalmMotion));
        SetText(photosCount, Texts.Format("corner.photos.count", PhotoAlbum.ForThisLaunch().Photos().Count));
        var chosen = GrownUpSettings.Language;
        // On automatic, the label also names the language actually in use.
        SetText(languageState, chosen.Length == 0
            ? Texts.Format("corner.language.auto", Texts.Get("language." + Texts.Current))
            : Texts.Get("language." + chosen));
        for (var i = 0; i < playTimeButtons.Count; i++)
        {
            // Buttons and choices are paired by index, so a button beyond the last choice would
            // throw here.
            playTimeButtons[i].Color = GrownUpSettings.PlayTimeChoices[i] == GrownUpSettings.PlayMinutes ? Chosen : NotChosen;
        }
    }

    private static string OnOff(bool on) => Texts.Get(on ? "corner.on" : "corner.off");

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
