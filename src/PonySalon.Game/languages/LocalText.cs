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

    // A label made after its scene was built is enabled before its key is set: it keeps the words it was made with.
    private void Show()
    {
        if (key.Length > 0 && GetComponent<Text>() is { } text)
        {
            text.Value = Texts.Get(key);
        }
    }
}
