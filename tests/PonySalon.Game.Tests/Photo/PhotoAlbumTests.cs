/*
 * Checks where the photo album lives, how it numbers and lists its files, and what is left on disk
 * when a save fails. The tests that write files work under a temporary root, which Dispose
 * deletes. Failures come from FaultyFiles, handed to the album as its PhotoFiles: it throws,
 * removes the folder, or wraps the real file in a FillingStream that runs out of room.
 */
using PonySalon.Engine;
using PonySalon.Game.Photo;

namespace PonySalon.Game.Tests.Photo;

public sealed class PhotoAlbumTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-album-").FullName;

    /// <summary>
    /// The shade fills all four channels of the 4 by 3 picture, 48 bytes, so different shades give
    /// files that can be told apart.
    /// </summary>
    private static byte[] Png(byte shade) => PngCodec.Encode(new Texture2D(4, 3, [.. Enumerable.Repeat(shade, 4 * 3 * 4)]));

    [Theory]
    [InlineData("/pics", "/home/kid", "/pics/PonySalon")]
    [InlineData("pics", "/home/kid", "/home/kid/Pictures/PonySalon")]
    [InlineData(null, "/home/kid", "/home/kid/Pictures/PonySalon")]
    public void The_album_is_in_the_pictures_folder_a_relative_setting_is_ignored(string? xdg, string home, string expected)
    {
        // The lookup is passed in, so the process environment is left alone. With "pics", which is
        // not an absolute path, the result is the same as with null: Pictures under the home
        // folder.
        var album = PhotoAlbum.FromEnvironment(name => name switch { "XDG_PICTURES_DIR" => xdg, "HOME" => home, _ => null });
        Assert.Equal(expected, album.Folder);
    }

    [Fact]
    public void A_new_photo_takes_the_next_free_number_and_leaves_every_other_file_alone()
    {
        var album = new PhotoAlbum(Path.Combine(root, PhotoAlbum.FolderName));
        Directory.CreateDirectory(album.Folder);
        var seventh = Png(7);
        File.WriteAllBytes(Path.Combine(album.Folder, "Pony photo 7.png"), seventh);
        File.WriteAllBytes(Path.Combine(album.Folder, "holiday.png"), Png(1));

        // The number is one past the highest in use: with only 7 taken the photo becomes 8, and
        // the free numbers 1 to 6 are not filled.
        var saved = album.Save(Png(8));

        Assert.Equal(Path.Combine(album.Folder, "Pony photo 8.png"), saved);
        Assert.Equal(seventh, File.ReadAllBytes(Path.Combine(album.Folder, "Pony photo 7.png")));
        Assert.Equal([saved!, Path.Combine(album.Folder, "Pony photo 7.png")], album.Photos());
    }

    [Fact]
    public void A_cut_short_or_foreign_file_is_not_listed_and_its_number_is_not_reused()
    {
        var album = new PhotoAlbum(Path.Combine(root, PhotoAlbum.FolderName));
        Directory.CreateDirectory(album.Folder);
        var whole = Png(5);
        File.WriteAllBytes(Path.Combine(album.Folder, "Pony photo 1.png"), whole);
        // The last five bytes belong to the closing chunk of a PNG, so the start of this file is
        // intact and only its end shows that it was cut.
        File.WriteAllBytes(Path.Combine(album.Folder, "Pony photo 2.png"), whole[..^5]);
        File.WriteAllBytes(Path.Combine(album.Folder, "Pony photo 3.png"), []);

        Assert.Equal([Path.Combine(album.Folder, "Pony photo 1.png")], album.Photos());
        // Files 2 and 3 are not listed but still hold their numbers, so the next photo is 4.
        Assert.Equal(Path.Combine(album.Folder, "Pony photo 4.png"), album.Save(whole));
    }

    public enum Fault { DiskFullHalfway, DiskFullAtOnce, NoPermission, FolderIsAFile, FolderGoneMidway }

    [Theory]
    [InlineData(Fault.DiskFullHalfway)]
    [InlineData(Fault.DiskFullAtOnce)]
    [InlineData(Fault.NoPermission)]
    [InlineData(Fault.FolderIsAFile)]
    [InlineData(Fault.FolderGoneMidway)]
    public void A_failed_write_stops_at_once_leaves_nothing_behind_and_keeps_every_earlier_photo(Fault fault)
    {
        var pictures = Path.Combine(root, "Pictures");
        var folder = Path.Combine(pictures, PhotoAlbum.FolderName);
        Directory.CreateDirectory(folder);
        var earlier = Png(3);
        File.WriteAllBytes(Path.Combine(folder, "Pony photo 1.png"), earlier);
        var disk = new FaultyFiles(fault, folder);
        if (fault == Fault.FolderIsAFile)
        {
            // The earlier photo goes with the folder here, which is why this case returns before
            // the folder's contents are compared.
            Directory.Delete(folder, recursive: true);
            File.WriteAllBytes(folder, [0]);
        }
        var album = new PhotoAlbum(folder, disk);
        var sink = new MemoryLogSink();
        // Debug's sinks are shared, so this one is there only for the save and is removed even if
        // the assertion throws.
        Debug.AddSink(sink);
        try
        {
            Assert.Null(album.Save(Png(9)));
        }
        finally
        {
            Debug.RemoveSink(sink);
        }

        // A failed save must not go on to try further numbers. Zero is allowed because a save can
        // fail before it starts a file.
        Assert.True(disk.Creates <= 1, $"{disk.Creates} files were started");
        Assert.Contains(folder, Assert.Single(sink.Errors), StringComparison.Ordinal);
        if (fault == Fault.FolderIsAFile)
        {
            return;
        }
        // FolderGoneMidway deletes the folder and the earlier photo in it, so there is nothing to
        // compare unless the folder is there.
        if (Directory.Exists(folder))
        {
            Assert.Equal([Path.Combine(folder, "Pony photo 1.png")], Directory.GetFiles(folder));
            Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(folder, "Pony photo 1.png")));
        }
    }

    /// <summary>A disk that fills up, refuses, or loses the folder while a photo is written.</summary>
    private sealed class FaultyFiles(Fault fault, string folder) : PhotoFiles
    {
        public int Creates { get; private set; }

        public override Stream CreateNew(string path)
        {
            Creates++;
            switch (fault)
            {
                case Fault.NoPermission:
                    throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                case Fault.FolderGoneMidway:
                    // Deleted only when the album asks for its file, so any check of the folder
                    // made before that has already passed.
                    Directory.Delete(folder, recursive: true);
                    return base.CreateNew(path);
                default:
                    // Twenty bytes hold the PNG signature but not the whole header chunk after it,
                    // so the write breaks off inside the file.
                    return new FillingStream(base.CreateNew(path), fault == Fault.DiskFullAtOnce ? 0 : 20);
            }
        }
    }

    /// <summary>Takes <paramref name="room"/> bytes, then fails as a full disk does.</summary>
    private sealed class FillingStream(Stream inner, int room) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // What fits is written before the failure, so a real stump is left on disk for the
            // album to remove. With room 20 and a count of 50, 20 bytes go through, room drops to
            // 0 and the write throws; a later write of even one byte throws as well.
            var fits = Math.Min(count, room);
            inner.Write(buffer, offset, fits);
            room -= fits;
            if (fits < count)
            {
                throw new IOException("No space left on device");
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
