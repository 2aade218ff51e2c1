using PonySalon.Game.Scenes;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Core;

/// <summary>
/// The ways out of a scene and small presentation helpers, called by buttons and animation events:
/// the home button (the completion dialog once the activity is done), direct scene changes, the
/// start-up transitions, idle animations, a spotlight toggle and the self-destroying flying coin.
/// One class serves many objects; each uses the fields its operations need. The photo operations
/// are in photo/.
/// </summary>
public partial class AnimationFunctionCalling : Component
{
    public const string HomeClick = "Common Click";
    public const float HomeExitSeconds = 1f;

    public List<GameObject> hide = [];
    public List<GameObject> show = [];
    public GameObject? particals;
    public GameObject? share;
    public bool pataNai;
    public bool MakeupScene;
    public bool PhotoDisco;
    private bool light = true;
    public string DirectHomeChangeScene = "";
    public bool nextscene = true;
    public GameObject? blackpanal;
    public GameObject? coinbar;
    public string next = "";

    protected override void OnEnable()
    {
        if (!pataNai && AppController.isSound && GetComponent<AudioSource>() is { IsPlaying: false } source)
        {
            source.Play();
        }
        if (PhotoDisco)
        {
            particals?.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (PhotoDisco)
        {
            particals?.SetActive(false);
        }
    }

    /// <summary>The home button of an activity: the completion dialog when its marker child shows, else back to the map.</summary>
    public void Home()
    {
        if (SceneManager.ActiveSceneName == SceneNames.Food)
        {
            SettingsStore.SetInt(StoredKeys.food, 1);
        }
        if (Transform.ChildCount == 1 && Transform.GetChild(0).GameObject.ActiveInHierarchy)
        {
            SpaCounters.ResetAfterCompletion();
            AppController.soundCheck(GameObject);
            if (particals is not null)
            {
                particals.SetActive(true);
                particals.Transform.ScaleTo(0.8f, 1f);
            }
            blackpanal?.SetActive(true);
            return;
        }
        // The click is heard even with sound off: it is the answer to the tap.
        if (GetComponent<AudioSource>() is { } own)
        {
            own.PlayOneShot(Resources.Load<AudioClip>(HomeClick));
        }
        AppController.soundCheck(GameObject);
        Invoke(nameof(HomeSoundThenExit), HomeExitSeconds);
    }

    public void HomeSoundThenExit()
    {
        AppController.VideoAdCall = true;
        SceneManager.LoadScene(nextscene ? SceneNames.Map : next);
    }

    public void DirectHome() => SceneManager.LoadScene(DirectHomeChangeScene);

    public void Splash() => SceneManager.LoadScene(SceneNames.MenuBuildIndex);

    public void PrivicyDialog() => Invoke(nameof(delay), 1f);

    public void delay() => SceneManager.LoadScene(SceneNames.MenuBuildIndex);

    /// <summary>The end of a flying coin's animation: the coin goes and the counter lights up.</summary>
    public void KillMe()
    {
        Destroy(GameObject);
        particals?.SetActive(true);
    }

    public void SpotLight()
    {
        AppController.soundCheck(GameObject);
        light = !light;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(light);
        }
    }

    public void ScroolAnimClose()
    {
        GetComponent<ScrollRect>()!.Enabled = true;
        SetFalseAnimator();
        Invoke(nameof(SetFalseAnimator), 0.1f);
    }

    public void SetFalseAnimator()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    public void bodyFunc()
    {
        GetComponent<Animator>()!.Enabled = false;
        Invoke(nameof(bodyFuncCallAgain), Engine.Random.Range(9, 15));
    }

    public void bodyFuncCallAgain() => GetComponent<Animator>()!.Enabled = true;

    public void SelectionMakeUp()
    {
        GetComponent<Animator>()!.Enabled = false;
        Invoke(nameof(SelectionMakeUp1), Engine.Random.Range(1, 5));
    }

    public void SelectionMakeUp1() => GetComponent<Animator>()!.Enabled = true;

    public void DR() => Invoke(nameof(MakeUpScene), 1f);

    public void MakeUpScene()
    {
        if (MakeupScene && particals is not null)
        {
            particals.SetActive(true);
            AppController.soundCheck(particals);
        }
    }

    public void MakeUpScene1()
    {
        if (MakeupScene)
        {
            particals?.SetActive(false);
        }
    }

    public void Cross(GameObject title) => title.SetActive(true);

    public void SoundChanger(AudioClip aud)
    {
        if (particals?.GetComponent<AudioSource>() is { } source)
        {
            source.Clip = aud;
            AppController.soundCheck(particals);
        }
    }
}
