using System.Globalization;
using System.Resources;

namespace PonySalon.Game.Languages;

/// <summary>
/// Every word the game shows, from one table per language (a .resx file beside this class, shipped in the
/// assembly). A key missing from a language's table falls back to English; a key missing from English is
/// shown as the key itself, so a typo is visible rather than blank.
/// </summary>
public static class Texts
{
    public const string English = "en";

    // Plain dictionaries, never changed once read: a frozen one would bring in a library of a megabyte for
    // a few hundred look-ups a scene.
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];

    /// <summary>The language the words come from now.</summary>
    public static string Current { get; private set; } = English;

    /// <summary>Switches the game's words to <paramref name="language"/> (a code of <see cref="Languages.All"/>; anything else is English).</summary>
    public static void Use(string language)
    {
        var chosen = Languages.IsKnown(language) ? language : English;
        if (chosen == Current)
        {
            return;
        }
        Current = chosen;
        Changed?.Invoke();
    }

    /// <summary>Raised when the language changes, so labels on screen take the new words.</summary>
    public static event Action? Changed;

    /// <summary>Back to English with no listeners (a new launch).</summary>
    public static void ResetToLaunch()
    {
        Current = English;
        Changed = null;
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => In(Current, key);

    /// <summary>True when the English table (and so every language) has <paramref name="key"/>.</summary>
    public static bool Has(string key) => Table(English).ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> with its {0}, {1} ... filled in.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, with the English fallback.</summary>
    public static string In(string language, string key) =>
        Table(language).TryGetValue(key, out var text) || Table(English).TryGetValue(key, out text) ? text : key;

    /// <summary>Every key of a language's own table (no fallback), for checks.</summary>
    public static IReadOnlyCollection<string> KeysOf(string language) => Table(language).Keys;

    private static Dictionary<string, string> Table(string language)
    {
        lock (Tables)
        {
            if (!Tables.TryGetValue(language, out var table))
            {
                table = Load(language);
                Tables[language] = table;
            }
            return table;
        }
    }

    private static Dictionary<string, string> Load(string language)
    {
        var name = $"languages.{language}.resources";
        using var stream = typeof(Texts).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = new ResourceReader(stream);
        var items = reader.GetEnumerator();
        while (items.MoveNext())
        {
            if (items.Key is string key && items.Value is string value)
            {
                entries[key] = value;
            }
        }
        return entries;
    }
}
