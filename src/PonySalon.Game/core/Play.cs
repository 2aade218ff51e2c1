/*
 * Turns button taps into scene loads, outside links and the privacy panel. Button methods do
 * nothing while AppController.IsDialog is set, except sceneSwitch, which loads at once. Play takes
 * two steps: PlayBtn schedules DelaysceneSwitch, which loads the selection scene and updates
 * static ad flags.
 */
namespace PonySalon.Game.Core;

/// <summary>The menu's buttons and the selection scene's way home.</summary>
public class Play : Component
{
    /// <summary>Shown by <see cref="Privacy"/> once the notice has been accepted.</summary>
    public GameObject? Privacy1;

    public string RateUsLink = GameSettings.Current.Links.RateUs;
    public string MoreGameLink = GameSettings.Current.Links.MoreGames;

    public void PlayBtn(GameObject? loading)
    {
        if (!AppController.IsDialog)
        {
            Invoke(nameof(DelaysceneSwitch), 1f);
        }
    }

    public void DelaysceneSwitch()
    {
        SceneManager.LoadScene(SceneNames.Selection);
        // The first Play of a run goes in without an interstitial.
        if (AppController.MenuPlayBtn)
        {
            AppController.VideoAdCall = true;
        }
        else
        {
            // Marks the first Play as done, so the next one takes the branch above and sets
            // VideoAdCall.
            AppController.MenuPlayBtn = true;
        }
    }

    public void RateUs()
    {
        if (!AppController.IsDialog)
        {
            OutsideLinks.Open(RateUsLink);
        }
    }

    public void MoreGame()
    {
        if (!AppController.IsDialog)
        {
            OutsideLinks.Open(MoreGameLink);
        }
    }

    public void Privacy(GameObject? g)
    {
        if (AppController.IsDialog)
        {
            return;
        }
        // Any stored value other than 1 counts as not yet accepted and picks g.
        var panel = SettingsStore.GetInt(StoredKeys.privacy) == 1 ? Privacy1 : g;
        panel?.SetActive(true);
    }

    public void home()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        AppController.soundCheck(GameObject);
        // Goes back one level per tap: from Spa this loads Selection, and from Selection it loads
        // Menu.
        SceneManager.LoadScene(SceneManager.ActiveSceneName == SceneNames.Selection ? SceneNames.Menu : SceneNames.Selection);
    }

    public void sceneSwitch() => SceneManager.LoadScene(SceneNames.MenuBuildIndex);
}
