using System.Text.RegularExpressions;

namespace PonySalon.Engine;

/// <summary>
/// Which links the game may hand to the system: absolute http and https addresses with a host,
/// and store links of the form "market://details?id=package". Links can come from downloaded
/// data, so everything else (file:, javascript:, relative paths, credentials, whitespace or
/// control characters, characters a shell would act on, oversized text) is refused.
/// </summary>
public static partial class UrlPolicy
{
    public const int MaximumLength = 2048;

    // Never needed unescaped in an address, and each means something to a shell or a script that might see it.
    private const string ShellCharacters = "`$;|<>\"'\\^{}";

    public static UrlVerdict Check(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return UrlVerdict.Refuse("empty");
        }
        if (url.Length > MaximumLength)
        {
            return UrlVerdict.Refuse("too long");
        }
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return UrlVerdict.Refuse("contains whitespace or control characters");
            }
            if (ShellCharacters.Contains(c, StringComparison.Ordinal))
            {
                return UrlVerdict.Refuse($"contains '{c}'");
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return UrlVerdict.Refuse("not an absolute address");
        }
        return uri.Scheme switch
        {
            "http" or "https" => CheckWeb(uri),
            "market" => CheckStore(uri),
            _ => UrlVerdict.Refuse($"scheme '{uri.Scheme}' is not allowed"),
        };
    }

    private static UrlVerdict CheckWeb(Uri uri)
    {
        if (uri.Host.Length == 0)
        {
            return UrlVerdict.Refuse("no host");
        }
        return uri.UserInfo.Length > 0 ? UrlVerdict.Refuse("credentials in the address") : UrlVerdict.Web;
    }

    private static UrlVerdict CheckStore(Uri uri) =>
        uri.Host == "details" && uri.AbsolutePath is "" or "/" && StoreQuery().IsMatch(uri.Query)
            ? UrlVerdict.Store
            : UrlVerdict.Refuse("store links must read market://details?id=package");

    // An Android package name: dot-separated segments, each starting with a letter.
    [GeneratedRegex(@"^\?id=[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)*$", RegexOptions.CultureInvariant)]
    private static partial Regex StoreQuery();
}
