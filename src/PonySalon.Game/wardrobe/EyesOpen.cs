namespace PonySalon.Game.Wardrobe;

/// <summary>
/// The makeup pony opening its eyes when a makeup bar closes: its animator's clip ends by calling
/// <see cref="Open"/>, which shows the open-eye layers again and rewinds for the next close.
/// </summary>
public class EyesOpen : Component
{
    public const string State = "Open";

    public List<GameObject> openLayers = [];

    public void Open()
    {
        foreach (var layer in openLayers)
        {
            layer.SetActive(true);
        }
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
            animator.Play(State);
        }
    }
}
