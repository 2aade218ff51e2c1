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

    private readonly PhotoFiles files;

    public PhotoAlbum(string folder, PhotoFiles? files = null)
    {
        Folder = folder;
        this.files = files ?? PhotoFiles.Current;
    }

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

    /// <summary>Names tried past the next free number before giving up (others may be saving at the same time).</summary>
    public const int NameAttempts = 64;

    private const string PartSuffix = ".part";

    /// <summary>
    /// Writes <paramref name="png"/> under the next free name, or nothing: it is written whole under a
    /// hidden name first and then renamed, so a failed write (full disk, no permission, folder gone)
    /// leaves no file behind and never touches an earlier photo. Null, and one log line, on failure.
    /// </summary>
    public string? Save(byte[] png)
    {
        string? part = null;
        try
        {
            Directory.CreateDirectory(Folder);
            var written = Path.Combine(Folder, $".{Guid.NewGuid():N}{PartSuffix}");
            part = written;
            using (var file = files.CreateNew(written))
            {
                file.Write(png);
            }
            var first = NextNumber();
            for (var n = first; n < first + NameAttempts; n++)
            {
                var path = Path.Combine(Folder, $"{FilePrefix}{n}.png");
                try
                {
                    // Without overwrite: a photo that appeared meanwhile keeps its name and the next is tried.
                    File.Move(written, path, overwrite: false);
                    part = null;
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
            throw new IOException($"no free name from {FilePrefix}{first}.png on");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Photo album: cannot save into '{Folder}': {e.Message}");
            return null;
        }
        finally
        {
            if (part is not null)
            {
                Forget(part);
            }
        }
    }

    private static void Forget(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The saved photos that are whole PNGs, newest first.</summary>
    public IReadOnlyList<string> Photos()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        try
        {
            return [.. Numbered()
                .OrderByDescending(p => p.number)
                .Select(p => p.path)
                .Where(PngCheck.IsComplete)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Photo album: cannot list '{Folder}': {e.Message}");
            return [];
        }
    }

    private IEnumerable<(string path, int number)> Numbered() =>
        Directory.EnumerateFiles(Folder, FilePrefix + "*.png")
            .Select(path => (path, number: Number(path)))
            .Where(p => p.number > 0);

    // Every numbered file counts, whole or not: a name is never taken twice.
    private int NextNumber() => Numbered().Select(p => p.number).DefaultIfEmpty(0).Max() + 1;

    private static int Number(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.StartsWith(FilePrefix, StringComparison.Ordinal)
            && int.TryParse(name[FilePrefix.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n : 0;
    }
}
