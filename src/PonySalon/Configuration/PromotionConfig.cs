/*
 * Scans the promotion section for its one known key and returns the last acceptable address, or
 * null so that ConfigLoader keeps the value it has.
 */
using System.Text.Json;

namespace PonySalon.Configuration;

/// <summary>Reads the "promotion" section: the address of the cross-promotion descriptor.</summary>
internal static class PromotionConfig
{
    /// <summary>The descriptor address, or null to keep the default.</summary>
    public static string? Read(JsonProperty promotion, ConfigSection root)
    {
        var section = root.Child(promotion.Name);
        string? url = null;
        foreach (var property in section.Properties(promotion.Value, root.Key(promotion)))
        {
            if (property.Name != "descriptorUrl")
            {
                // Called for its error line; the 0 only fills the generic parameter and is
                // discarded.
                section.Unknown(property, 0);
                continue;
            }
            if (section.Text(property) is not { } text)
            {
                continue;
            }
            if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            {
                url = text;
            }
            else
            {
                section.Invalid(property, "an http or https address");
            }
        }
        return url;
    }
}
