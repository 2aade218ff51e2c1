namespace PonySalon.Game.Languages;

/// <summary>Where the pony's spoken lines are, in the game's current language (English at the top of the folder).</summary>
public static class Voices
{
    public const string Folder = "sounds/voice/";

    /// <summary>The resource path of the line <paramref name="name"/> ("yay", "watch_for_coins" ...).</summary>
    public static string Path(string name) =>
        Texts.Current == Texts.English ? Folder + name : Folder + Texts.Current + "/" + name;
}
