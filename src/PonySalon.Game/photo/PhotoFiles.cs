namespace PonySalon.Game.Photo;

/// <summary>
/// How the album creates a file: the real disk, or in tests a disk that fills up or refuses, so the
/// album's handling of a failed write can be shown without a full disk of one's own.
/// </summary>
public class PhotoFiles
{
    public static readonly PhotoFiles Disk = new();

    /// <summary>The files this launch's album writes through.</summary>
    public static PhotoFiles Current { get; set; } = Disk;

    /// <summary>A new file for writing; an existing one is an error.</summary>
    public virtual Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
}
