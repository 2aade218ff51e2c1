namespace PonySalon.Game.Languages;

/// <summary>Keeps a label in the game's current language: its words come from a key of the tables, again
/// whenever the language changes.</summary>
public class LocalText : Component
{
    public string key = "";

    protected override void OnEnable()
    {
        Texts.Changed += Show;
        Show();
    }

    protected override void OnDisable() => Texts.Changed -= Show;

    private void Show()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = Texts.Get(key);
        }
    }
}
