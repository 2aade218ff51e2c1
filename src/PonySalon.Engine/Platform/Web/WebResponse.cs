using System.Net;
using System.Text;

namespace PonySalon.Engine.Platform;

/// <summary>The finished outcome of a request: plain data, made on any thread, read on the main one.</summary>
internal sealed record WebResponse(WebRequestResult Result, long Code, byte[] Body, string? Error, Encoding? Encoding)
{
    public static WebResponse Connection(string error) => new(WebRequestResult.ConnectionError, 0, [], error, null);

    public static WebResponse Http(int code, string? reason, byte[] body, Encoding? encoding) =>
        code >= 400
            ? new(WebRequestResult.ProtocolError, code, body, $"HTTP/1.1 {code} {(string.IsNullOrEmpty(reason) ? ReasonOf(code) : reason)}".TrimEnd(), encoding)
            : new(WebRequestResult.Success, code, body, null, encoding);

    /// <summary>Over the size cap: the body is dropped, whatever part of it arrived.</summary>
    public static WebResponse TooLarge(long code, long maxBytes) =>
        new(WebRequestResult.DataProcessingError, code, [], $"Response is larger than the allowed {maxBytes} bytes", null);

    /// <summary>The body as text: the declared charset (UTF-8 when none), a byte-order mark wins.</summary>
    public string DecodeText()
    {
        if (Body.Length == 0)
        {
            return "";
        }
        using var reader = new StreamReader(new MemoryStream(Body, writable: false), Encoding ?? Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // "NotFound" -> "Not Found"; codes without a name get none.
    private static string ReasonOf(int code)
    {
        var name = ((HttpStatusCode)code).ToString();
        if (name.Length > 0 && char.IsDigit(name[0]))
        {
            return "";
        }
        var words = new StringBuilder(name.Length + 4);
        foreach (var c in name)
        {
            if (char.IsUpper(c) && words.Length > 0)
            {
                words.Append(' ');
            }
            words.Append(c);
        }
        return words.ToString();
    }
}
