namespace PonySalon.Game.Core;

/// <summary>A close button's action: hides a panel and what came up with it.</summary>
public class HideObjects : Component
{
    public List<GameObject> targets = [];

    public void Hide()
    {
        foreach (var target in targets)
        {
            target.SetActive(false);
        }
    }
}
