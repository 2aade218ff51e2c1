namespace PonySalon.Engine;

/// <summary>A text file shipped with the game (".json" or ".txt"), read as UTF-8.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }

    public override string ToString() => Name;
}
