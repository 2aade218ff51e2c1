using System.Text.Json;
using System.Text.RegularExpressions;

namespace PonySalon.Game.Promo;

/// <summary>
/// Reads a downloaded descriptor. A malformed or wrong-typed document is refused whole; a game whose
/// id is not a store package name, or whose icon is not an http(s) address, is skipped with one line,
/// so nothing from the network reaches a link or a request unchecked.
/// </summary>
public static partial class DescriptorParser
{
    public const string KEY_VERSION = "Version";
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_ANDROID = "-Android";

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The descriptor, or null (with the parse error logged).</summary>
    public static TopGameIcon.CrossPromoDescriptor? Parse(string json, string ownId)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            var version = root.GetProperty(KEY_VERSION).GetInt32();
            var list = root.GetProperty(KEY_APPLIST + KEY_ANDROID);
            if (list.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidOperationException("the list is not an array");
            }
            var descriptor = new TopGameIcon.CrossPromoDescriptor { Version = version, AppsCount = list.GetArrayLength() };
            foreach (var node in list.EnumerateArray())
            {
                if (parseItem(node) is { } item && item.Id != ownId && descriptor.Items.Count < PromoLimits.MaxApps)
                {
                    descriptor.Items.Add(item);
                }
            }
            return descriptor;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            Debug.LogError("NativeAds: Json parse error");
            return null;
        }
    }

    /// <summary>One game, or null when it may not be used (the reason is logged).</summary>
    public static TopGameIcon.AppItem? parseItem(JsonElement node)
    {
        var item = new TopGameIcon.AppItem
        {
            AppTitle = node.GetProperty("AppTitle").GetString() ?? "",
            IconUrl = node.GetProperty("IconUrl").GetString() ?? "",
            Id = node.GetProperty("Id").GetString() ?? "",
        };
        if (!IsStoreId(item.Id))
        {
            Debug.LogError("NativeAds: skipped a game whose id is not a store package name.");
            return null;
        }
        if (UrlPolicy.Check(item.IconUrl) is not { Accepted: true, IsStoreLink: false })
        {
            Debug.LogError($"NativeAds: skipped {item.Id}: its icon address is not http(s).");
            return null;
        }
        if (item.AppTitle.Length > PromoLimits.MaxTextLength)
        {
            item.AppTitle = item.AppTitle[..PromoLimits.MaxTextLength];
        }
        return item;
    }

    /// <summary>An Android package name: two or more dot-separated segments, each starting with a letter.</summary>
    public static bool IsStoreId(string? id) => id is { Length: > 0 and <= PromoLimits.MaxTextLength } && StoreId().IsMatch(id);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex StoreId();
}
