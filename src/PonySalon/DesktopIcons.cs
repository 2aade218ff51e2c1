using PonySalon.Engine;
using PonySalon.Engine.Assets;

namespace PonySalon;

/// <summary>
/// The program's icon for desktop menus, drawn from its SVG at every size the freedesktop icon theme
/// looks for, in that theme's layout (<c>NxN/apps/NAME.png</c> and <c>scalable/apps/NAME.svg</c>), so an
/// install copies the folder as it is.
/// </summary>
internal static class DesktopIcons
{
    public const string Name = "ponysalon";
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes the icon tree into <paramref name="folder"/>; 0 when done, 1 when the icon is missing or cannot be drawn.</summary>
    public static int Write(string folder)
    {
        var resources = ResourceLibrary.FindDefaultRoot(AppContext.BaseDirectory);
        var iconFolder = resources is null ? null : Path.Combine(Path.GetDirectoryName(resources)!, "icon");
        var svg = iconFolder is null ? null : Path.Combine(iconFolder, Name + ".svg");
        if (svg is null || !File.Exists(svg))
        {
            Debug.LogError("Icons: no assets/icon/" + Name + ".svg beside the program.");
            return 1;
        }
        var declared = new ResourceLibrary(iconFolder).LoadTexture(Name);
        if (declared is null)
        {
            Debug.LogError($"Icons: cannot draw {svg}.");
            return 1;
        }
        foreach (var size in Sizes)
        {
            var drawn = new ResourceLibrary(iconFolder, svgScale: size / (float)declared.Width).LoadTexture(Name)!;
            var target = Path.Combine(folder, $"{size}x{size}", "apps", Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, PngCodec.Encode(drawn));
        }
        var scalable = Path.Combine(folder, "scalable", "apps", Name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(scalable)!);
        File.Copy(svg, scalable, overwrite: true);
        Debug.Log($"Icons: {Sizes.Length} sizes and the SVG in {Path.GetFullPath(folder)}");
        return 0;
    }
}
