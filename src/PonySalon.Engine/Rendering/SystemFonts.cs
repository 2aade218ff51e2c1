using SkiaSharp;

namespace PonySalon.Engine.Rendering;

/// <summary>
/// Finds the game's lettering font among the machine's fonts. DejaVu Sans is on nearly every Linux
/// desktop; where it is missing, Skia's default typeface stands in (with the dependency-free native
/// build that one has no glyphs, so text simply does not show).
/// </summary>
public static class SystemFonts
{
    public const string DefaultFontFile = "DejaVuSans.ttf";

    private static readonly Lazy<string?> DefaultFontPath = new(() => Find(DefaultFontFile));

    /// <summary>The default font file, or null when this machine has none.</summary>
    public static string? DefaultFont => DefaultFontPath.Value;

    /// <summary>The default font as a Skia typeface (Skia's own default when the file is missing).</summary>
    internal static SKTypeface DefaultTypeface => Typeface.Instance.Value;

    /// <summary>The standard font folders of this platform, user folders first.</summary>
    public static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) && home.Length > 0)
        {
            dataHome = Path.Combine(home, ".local", "share");
        }
        if (!string.IsNullOrEmpty(dataHome))
        {
            yield return Path.Combine(dataHome, "fonts");
        }
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        var windowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windowsFonts.Length > 0)
        {
            yield return windowsFonts;
        }
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
    }

    /// <summary>The first file of that name in the font folders (searched with their subfolders).</summary>
    public static string? Find(string fileName)
    {
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            MatchCasing = MatchCasing.CaseInsensitive,
            AttributesToSkip = FileAttributes.System,
        };
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            try
            {
                var found = Directory.EnumerateFiles(folder, fileName, options).FirstOrDefault();
                if (found is not null)
                {
                    return found;
                }
            }
            catch (IOException)
            {
                // A folder that vanishes or cannot be listed is just not a place to find the font.
            }
        }
        return null;
    }

    /// <summary>Apart from the font's path, so that finding the file (for cache keys) does not load Skia.</summary>
    private static class Typeface
    {
        public static readonly Lazy<SKTypeface> Instance = new(Load);

        private static SKTypeface Load()
        {
            var path = DefaultFont;
            return (path is null ? null : SKTypeface.FromFile(path)) ?? SKTypeface.Default;
        }
    }
}
