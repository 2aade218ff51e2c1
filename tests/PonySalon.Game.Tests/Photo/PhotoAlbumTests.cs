/*
 * Tests where the photo album lies, how it numbers and lists photos, and what Save gives back when
 * it fails. File tests work below a temporary folder made for each test instance and deleted in
 * Dispose, while the folder rule is tested on strings alone.
 */
using PonySalon.Game.Photo;

namespace PonySalon.Game.Tests.Photo;

public sealed class PhotoAlbumTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-album-").FullName;

    [Theory]
    [InlineData("/pics", "/home/kid", "/pics/PonySalon")]
    [InlineData("pics", "/home/kid", "/home/kid/Pictures/PonySalon")]
    [InlineData(null, "/home/kid", "/home/kid/Pictures/PonySalon")]
    public void The_album_is_in_the_pictures_folder_a_relative_setting_is_ignored(string? xdg, string home, string expected)
    {
        // The lookup is passed in as a function, so the process's real environment is neither read
        // nor changed.
        var album = PhotoAlbum.FromEnvironment(name => name switch { "XDG_PICTURES_DIR" => xdg, "HOME" => home, _ => null });
        Assert.Equal(expected, album.Folder);
    }

    [Fact]
    public void A_new_photo_takes_the_next_free_number_and_leaves_every_other_file_alone()
    {
        var album = new PhotoAlbum(Path.Combine(root, PhotoAlbum.FolderName));
        Directory.CreateDirectory(album.Folder);
        File.WriteAllBytes(Path.Combine(album.Folder, "Pony photo 7.png"), [7]);
        File.WriteAllBytes(Path.Combine(album.Folder, "holiday.png"), [1]);

        // With photo 7 present the new one is 8, although 1 to 6 are unused: numbering goes on
        // from the highest.
        var saved = album.Save([8]);

        Assert.Equal(Path.Combine(album.Folder, "Pony photo 8.png"), saved);
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(album.Folder, "Pony photo 7.png")));
        // The newest photo is listed first, and holiday.png is left out because its name does not
        // fit the pattern.
        Assert.Equal([saved!, Path.Combine(album.Folder, "Pony photo 7.png")], album.Photos());
    }

    [Fact]
    public void An_album_that_cannot_be_written_reports_and_saves_nothing()
    {
        // A plain file stands where the album's parent folder should be, so creating the folder
        // fails whatever rights the test runs with.
        var blocked = Path.Combine(root, "file");
        File.WriteAllBytes(blocked, [0]);
        Assert.Null(new PhotoAlbum(Path.Combine(blocked, PhotoAlbum.FolderName)).Save([1]));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
