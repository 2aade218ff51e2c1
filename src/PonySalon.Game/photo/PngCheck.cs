namespace PonySalon.Game.Photo;

/// <summary>Whether a file holds a whole PNG: its signature first and its closing chunk last.</summary>
public static class PngCheck
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // An empty IEND chunk: length 0, the type, and its fixed checksum.
    private static readonly byte[] Trailer = [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    public static bool IsComplete(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            if (file.Length < Signature.Length + Trailer.Length)
            {
                return false;
            }
            Span<byte> head = stackalloc byte[Signature.Length];
            Span<byte> tail = stackalloc byte[Trailer.Length];
            file.ReadExactly(head);
            file.Seek(-Trailer.Length, SeekOrigin.End);
            file.ReadExactly(tail);
            return head.SequenceEqual(Signature) && tail.SequenceEqual(Trailer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
