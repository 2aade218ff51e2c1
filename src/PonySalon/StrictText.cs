using System.Text;

namespace PonySalon;

/// <summary>Reads text files that must be UTF-8: a byte sequence that is not refuses the file instead of turning into U+FFFD.</summary>
internal static class StrictText
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="DecoderFallbackException">The file is not valid UTF-8.</exception>
    public static string Read(string path) => File.ReadAllText(path, Utf8);
}
