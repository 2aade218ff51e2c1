namespace PonySalon.Game.GrownUps;

/// <summary>
/// What a grown-up sets in the corner, kept in the store across launches. Every key reads 0 when never
/// written, so a fresh install has music and sounds on, no play-time limit, full motion and the
/// machine's language.
/// </summary>
public static class GrownUpSettings
{
    public const string MusicOffKey = "GrownUpsMusicOff";
    public const string SoundsOffKey = "GrownUpsSoundsOff";
    public const string PlayMinutesKey = "GrownUpsPlayMinutes";
    public const string CalmMotionKey = "GrownUpsCalmMotion";
    public const string LanguageKey = "GrownUpsLanguage";

    /// <summary>The play-time choices, in minutes; 0 is no limit.</summary>
    public static readonly IReadOnlyList<int> PlayTimeChoices = [0, 15, 30, 45, 60];

    /// <summary>Every key the corner owns (a fresh start keeps them).</summary>
    public static readonly IReadOnlyList<string> Keys = [MusicOffKey, SoundsOffKey, PlayMinutesKey, CalmMotionKey, LanguageKey];

    public static bool Music
    {
        get => SettingsStore.GetInt(MusicOffKey) == 0;
        set => SettingsStore.SetInt(MusicOffKey, value ? 0 : 1);
    }

    public static bool Sounds
    {
        get => SettingsStore.GetInt(SoundsOffKey) == 0;
        set => SettingsStore.SetInt(SoundsOffKey, value ? 0 : 1);
    }

    /// <summary>The session's play-time limit in minutes, 0 for none; a stored value that is not a choice reads as none.</summary>
    public static int PlayMinutes
    {
        get => SettingsStore.GetInt(PlayMinutesKey) is var minutes && PlayTimeChoices.Contains(minutes) ? minutes : 0;
        set => SettingsStore.SetInt(PlayMinutesKey, PlayTimeChoices.Contains(value) ? value : 0);
    }

    public static bool CalmMotion
    {
        get => SettingsStore.GetInt(CalmMotionKey) != 0;
        set => SettingsStore.SetInt(CalmMotionKey, value ? 1 : 0);
    }

    /// <summary>The chosen language's code, or "" for the machine's own.</summary>
    public static string Language
    {
        get => SettingsStore.GetString(LanguageKey);
        set => SettingsStore.SetString(LanguageKey, value ?? "");
    }
}
