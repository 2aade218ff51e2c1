namespace PonySalon.Game.Core;

/// <summary>The start-up scenes: the splash moves on after a moment, the privacy notice once accepted.</summary>
public class StartupFlow : Component
{
    /// <summary>Seconds from launch (real time, start-up included) at which the splash moves on, so the
    /// menu answers taps within 2.5 s of a warm start.</summary>
    public float SplashSeconds = 2.2f;

    /// <summary>However slow the start, the splash stays up at least this long.</summary>
    public float MinimumSplashSeconds = 1f;

    /// <summary>Set on the splash only: it moves on by itself.</summary>
    public bool isSplash;

    protected override void Start()
    {
        if (isSplash)
        {
            Invoke(nameof(AfterSplash), Math.Max(MinimumSplashSeconds, SplashSeconds - Time.RealtimeSinceStartup));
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
