namespace PonySalon.Game.Core;

/// <summary>A two-button switch of the master volume; the state lives for the run, not stored.</summary>
public class SOUNDBTN : Component
{
    /// <summary>2: untouched since launch, 1: on, 0: off.</summary>
    public static int val = 2;

    public GameObject? soundOffBtn;
    public GameObject? soundOnBtn;

    protected override void Awake()
    {
        if (soundOffBtn is null || soundOnBtn is null)
        {
            Debug.LogError("Sound Button Refernce missing Pass them..");
        }
    }

    protected override void Start() => ShowButtons(volumeOn: val != 0);

    public void SoundOff()
    {
        val = 0;
        AudioListener.Volume = 0f;
        ShowButtons(volumeOn: false);
    }

    public void SoundOn()
    {
        val = 1;
        AudioListener.Volume = 1f;
        ShowButtons(volumeOn: true);
    }

    private void ShowButtons(bool volumeOn)
    {
        soundOnBtn?.SetActive(volumeOn);
        soundOffBtn?.SetActive(!volumeOn);
    }
}
