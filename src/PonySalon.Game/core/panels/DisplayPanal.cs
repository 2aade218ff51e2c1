namespace PonySalon.Game.Core;

/// <summary>When this panel goes, another one comes back (unless it already shows).</summary>
public class DisplayPanal : Component
{
    public GameObject? panal;

    protected override void OnDisable()
    {
        if (panal is { ActiveInHierarchy: false })
        {
            panal.SetActive(true);
        }
    }
}
