using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>The UI font: DejaVu Sans Bold from the system's fonts, raylib's own font when none is found.</summary>
internal sealed class FontLibrary : IDisposable
{
    internal const int AtlasSize = 64;
    private static readonly string[] FontFolders = ["/usr/share/fonts", "/usr/local/share/fonts", "/usr/share/fonts/truetype"];
    private static readonly string[] Preferred = ["DejaVuSans-Bold.ttf", "DejaVuSans.ttf"];
    /// <summary>
    /// True only for a font loaded from a file; the built-in one belongs to raylib and must not be
    /// unloaded here.
    /// </summary>
    private readonly bool owned;

    // ASCII, Latin-1 and Latin Extended-A (the game's languages: ä ß é ç ñ ã ...), and typographic quotes,
    // dashes and the ellipsis; raylib's default atlas has ASCII only and draws '?' for the rest.
    internal static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC,
    ];

    public FontLibrary()
    {
        var path = FindFont();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                FontAtlas.DropGlyphImages(font);
                font.Texture = FontAtlas.AlphaOnly(font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                owned = true;
                return;
            }
        }
        Debug.Log("No TrueType font found (looked for DejaVu Sans); using raylib's built-in font.");
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    internal static string? FindFont()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = FontFolders.Append(Path.Combine(home, ".local/share/fonts")).Where(Directory.Exists);
        foreach (var name in Preferred)
        {
            foreach (var folder in folders)
            {
                var found = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
