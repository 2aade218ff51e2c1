namespace PonySalon.Game.Core;

/// <summary>The start-up scenes: the splash moves on after a moment, the privacy notice once accepted.</summary>
public class StartupFlow : Component
{
    /// <summary>Seconds the splash stays up.</summary>
    public float SplashSeconds = 2.5f;

    /// <summary>Set on the splash only: it moves on by itself.</summary>
    public bool isSplash;

    protected override void Start()
    {
        if (isSplash)
        {
            Invoke(nameof(AfterSplash), SplashSeconds);
        }
    }

    /// <summary>On to the privacy notice until it has been accepted once, then straight to the menu.</summary>
    public void AfterSplash()
    {
        if (SettingsStore.GetInt(StoredKeys.privacy) == 1)
        {
            SceneManager.LoadScene(SceneNames.MenuBuildIndex);
        }
        else
        {
            SceneManager.LoadScene(SceneNames.Privacy);
        }
    }
}
