namespace PonySalon.Engine.Assets;

/// <summary>
/// Game resource paths ("popups/glowing"): forward slashes, relative, no extension. Anything that could
/// point outside the resource folder is refused before the file system sees it, because paths are also
/// built from outside data (object names, downloaded descriptors).
/// </summary>
internal static class ResourcePath
{
    private static readonly char[] Refused = ['\\', ':', '\0', .. Path.GetInvalidPathChars()];

    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path[0] == '/' || path.IndexOfAny(Refused) >= 0 || Path.IsPathRooted(path))
        {
            return false;
        }
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The file for <paramref name="path"/> plus an extension under <paramref name="root"/>,
    /// or null when it would land outside the root (a link or an odd name the checks above missed).</summary>
    public static string? Resolve(string root, string path, string extension)
    {
        var full = Path.GetFullPath(Path.Combine(root, path + extension));
        var inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The last segment, which names the sprite or clip ("glowing").</summary>
    public static string LeafName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
