namespace PonySalon.Game.Core;

/// <summary>A first-visit hint: keeps its tween playing until its key is written.</summary>
public class firsttime : Component
{
    public string Scene = "";
    public bool firstitem;

    protected override void Start()
    {
        if (SettingsStore.GetInt(Scene) == 0 && firstitem)
        {
            return;
        }
        if (GetComponent<TweenAnimation>() is { } tween)
        {
            tween.Enabled = false;
        }
        Tweens.Pause(GameObject);
    }

    public void FinshScene() => SettingsStore.SetInt(Scene, 1);
}
