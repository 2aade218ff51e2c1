namespace PonySalon.Game.Core;

/// <summary>A button that loads one scene by name (the activity scenes' way back to the map).</summary>
public class GoToScene : Component
{
    public string SceneName = "";

    public void LoadScene()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        AppController.soundCheck(GameObject);
        SceneManager.LoadScene(SceneName);
    }
}
