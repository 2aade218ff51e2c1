namespace PonySalon.Game.Photo;

/// <summary>
/// The player's saved photos: a "PonySalon" folder in the user's pictures folder
/// ($XDG_PICTURES_DIR when it is an absolute path, else ~/Pictures). A new photo never replaces
/// an earlier one: it takes the next free "Pony photo N.png".
/// </summary>
public sealed class PhotoAlbum
{
    public const string FolderName = "PonySalon";
    public const string FilePrefix = "Pony photo ";

    public PhotoAlbum(string folder) => Folder = folder;

    /// <summary>The album of this launch, from the launch's environment.</summary>
    public static PhotoAlbum ForThisLaunch() => FromEnvironment(Application.EnvironmentVariable);

    public string Folder { get; }

    public static PhotoAlbum FromEnvironment(Func<string, string?> env)
    {
        var pictures = env("XDG_PICTURES_DIR") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(env("HOME") is { Length: > 0 } home && Path.IsPathFullyQualified(home)
                ? home
                : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return new PhotoAlbum(Path.Combine(pictures, FolderName));
    }

    /// <summary>Writes <paramref name="png"/> under the next free name; null (and one log line) when it cannot be written.</summary>
    public string? Save(byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            for (var n = NextNumber(); ; n++)
            {
                var path = Path.Combine(Folder, $"{FilePrefix}{n}.png");
                try
                {
                    // CreateNew: a file that appeared meanwhile is left alone and the next number is tried.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(png);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Photo album: cannot save into '{Folder}': {e.Message}");
            return null;
        }
    }

    /// <summary>The saved photos, newest first.</summary>
    public IReadOnlyList<string> Photos()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        return [.. Directory.EnumerateFiles(Folder, FilePrefix + "*.png")
            .Select(path => (path, number: Number(path)))
            .Where(p => p.number > 0)
            .OrderByDescending(p => p.number)
            .Select(p => p.path)];
    }

    private int NextNumber() => Photos().Select(Number).DefaultIfEmpty(0).Max() + 1;

    private static int Number(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.StartsWith(FilePrefix, StringComparison.Ordinal)
            && int.TryParse(name[FilePrefix.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n : 0;
    }
}
