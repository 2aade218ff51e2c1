namespace PonySalon.Game.Core;

/// <summary>Brings a list of objects back when this object is hidden.</summary>
public class OnCHildes : Component
{
    public List<GameObject?> objs = [];

    protected override void OnDisable()
    {
        foreach (var obj in objs)
        {
            obj?.SetActive(true);
        }
    }
}
