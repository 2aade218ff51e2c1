namespace PonySalon.Game.Languages;

/// <summary>The languages the game speaks, and how the machine's own is found.</summary>
public static class Languages
{
    /// <summary>Language codes, English first.</summary>
    public static readonly IReadOnlyList<string> All = ["en", "de", "fr", "es", "it", "pt"];

    public static bool IsKnown(string? code) => code is not null && All.Contains(code);

    /// <summary>
    /// The machine's language as desktop programs find it: the first of LC_ALL, LC_MESSAGES and LANG that is
    /// set decides ("de_DE.UTF-8" is German); a value the game does not speak, "C" or "POSIX" is English.
    /// </summary>
    public static string FromLocale(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(variable) is { Length: > 0 } value)
            {
                var code = value.Split('_', '.', '@', '-')[0].ToLowerInvariant();
                return IsKnown(code) ? code : Texts.English;
            }
        }
        return Texts.English;
    }

    /// <summary>The language of this launch: the grown-ups' choice, else the machine's.</summary>
    public static string Choose(string chosen, Func<string, string?> environment) =>
        IsKnown(chosen) ? chosen : FromLocale(environment);
}
