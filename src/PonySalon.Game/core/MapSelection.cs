using System.Numerics;
using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Core;

/// <summary>One board of the map: opens from the stored progress, and taken, sends the player into its scene.</summary>
public class MapSelection : Component
{
    public GameObject? Particals;
    public GameObject? LevelLockedDialog;
    public GameObject? myBord;
    public GameObject? commonBgDialog;
    public GameObject? bord1;
    public int MyBordNumber;
    public bool isLock;
    public bool MakeUp;
    public string SceneName = "";
    public string SettingsKeyName = "";

    /// <summary>Locked-board notices, one per stored progress value 0 to 5.</summary>
    public List<GameObject?> locker = [];

    private static int StoredBoard => SettingsStore.GetInt(StoredKeys.MyBordNumber);

    // Start, not Awake: the highlight tween on myBord exists once every object of the map is enabled.
    protected override void Start()
    {
        var highlighted = StoredBoard == MyBordNumber && myBord is not null;
        if (!isLock && highlighted)
        {
            Tweens.Restart(myBord!);
        }
        if (SettingsStore.GetInt(SettingsKeyName) != 1)
        {
            return;
        }
        if (highlighted)
        {
            Tweens.Restart(myBord!);
            if (MakeUp)
            {
                myBord!.SetActive(false);
                bord1?.SetActive(true);
            }
        }
        isLock = false;
        if (GetComponent<Image>() is { } image)
        {
            image.Color = new Color(1f, 1f, 1f, 1f);
        }
    }

    public void SceneSwitch()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        if (isLock)
        {
            // The notice follows the player's progress, not the board tapped. A damaged store may
            // hold any number: it is clamped, so a notice (with its close button) always comes
            // with the veil, which would otherwise shut the map.
            if (locker.Count == 0 || locker[Math.Clamp(StoredBoard, 0, locker.Count - 1)] is not { } notice)
            {
                return;
            }
            notice.SetActive(true);
            commonBgDialog?.SetActive(true);
            return;
        }
        SpaCounters.ResetAll();
        AppController.soundCheck(GameObject);
        if (Particals is not null)
        {
            if (Camera.Main is { } cam)
            {
                var world = cam.ScreenToWorldPoint(Input.MousePosition);
                Particals.Transform.LocalPosition = new Vector3(world.X, world.Y, 0f);
            }
            Particals.SetActive(true);
        }
        LoadingForEveryScene.showad = true;
        Invoke(nameof(SceneSwitchCall), 1f);
    }

    public void SceneSwitchCall()
    {
        GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces("Selection_" + SceneName));
        SceneManager.LoadScene(SceneName);
    }

    public void Store()
    {
        if (!AppController.IsDialog)
        {
            LevelLockedDialog?.SetActive(true);
        }
        try
        {
            GameObject.FindWithTag("title")?.SetActive(false);
        }
        catch (InvalidOperationException e)
        {
            Debug.Log($"{e} Exception caught.");
        }
    }
}
